using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Shows parts of the window's back buffer without swapping it, where the GL driver can (GLX with
/// GLX_MESA_copy_sub_buffer). The back buffer then always holds the last frame, so a frame draws only what
/// changed straight into it and shows only those pixels: a software rasteriser neither clears nor copies the
/// whole window. Elsewhere <see cref="TryOpen"/> gives null and the window swaps as usual.
/// </summary>
internal sealed unsafe partial class FrontBufferCopy
{
    /// <summary>Set to 1, the window swaps whole frames even where it could copy parts.</summary>
    public const string SwapVariable = "QUORVANE_SWAP";

    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copy;

    private FrontBufferCopy(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>Call with the window's GL context current.</summary>
    public static FrontBufferCopy? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SwapVariable) == "1") return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0) return null;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0)) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (copy == 0) return null;
            RefusedCopies.Guard(display);
            return new FrontBufferCopy(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no GLX: a Wayland or EGL build of the window library
        }
    }

    /// <summary>Shows window pixels (x, y, w, h), counted from the window's top-left; the GL batch must be flushed.</summary>
    public void Show(int x, int y, int w, int h, int windowHeight)
    {
        if (w <= 0 || h <= 0) return;
        _copy(_display, _drawable, x, windowHeight - (y + h), w, h); // GLX counts rows up from the bottom
    }

    [LibraryImport("libGLX.so.0")]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport("libGLX.so.0")]
    private static partial IntPtr glXGetCurrentDrawable();

    [LibraryImport("libGLX.so.0")]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGLX.so.0", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);
}
