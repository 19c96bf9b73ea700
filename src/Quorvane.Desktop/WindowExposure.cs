using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Tells when the X server asks for the window's pixels again (a part of it was uncovered, or it was
/// mapped), on a connection of its own: the window library's loop drops those requests, and a window that
/// only presents what changed must then show the whole of it once. Where there is no X window it never says so.
/// </summary>
internal sealed unsafe partial class WindowExposure : IDisposable
{
    private const long ExposureMask = 1L << 15;
    private const int ExposeEvent = 12;
    private const int EventBytes = 192; // the C library's event union on 64-bit machines

    private IntPtr _display;

    private WindowExposure(IntPtr display) => _display = display;

    /// <summary>Watches this process's window; null where it cannot.</summary>
    public static WindowExposure? OfWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == 0) return null;
            var window = OwnWindow(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 1), depth: 3);
            if (window == 0)
            {
                XCloseDisplay(display);
                return null;
            }
            XSelectInput(display, window, (nint)ExposureMask);
            XFlush(display);
            return new WindowExposure(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // not an X window library
        }
    }

    /// <summary>
    /// The window that names this process as its owner, searched from <paramref name="parent"/> down: the
    /// window library does not give its id, and a window manager may have put a frame round it.
    /// </summary>
    private static IntPtr OwnWindow(IntPtr display, IntPtr parent, IntPtr pidAtom, int depth)
    {
        if (pidAtom == 0 || XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            var pid = (nuint)Environment.ProcessId;
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                if (XGetWindowProperty(display, child, pidAtom, 0, 1, 0, 0, out _, out var format, out var items, out _, out var data) == 0 && data != null)
                {
                    var owner = format == 32 && items == 1 ? *(nuint*)data : 0;
                    XFree(data);
                    if (owner == pid) return child;
                }
            }
            if (depth > 1)
                for (var i = 0; i < count; i++)
                    if (OwnWindow(display, children[i], pidAtom, depth - 1) is var found and not 0) return found;
            return 0;
        }
        finally
        {
            if (children != null) XFree(children);
        }
    }

    /// <summary>Its X connection, for a wait that wakes on what the server says.</summary>
    public IntPtr Display => _display;

    /// <summary>Whether the window was exposed since the last ask; reads what is waiting, never waits.</summary>
    public bool TakeExposed()
    {
        var exposed = false;
        var e = stackalloc byte[EventBytes];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, e);
            if (*(int*)e == ExposeEvent) exposed = true;
        }
        return exposed;
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr* children, out int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length, int delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out void* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, IntPtr window, nint mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
