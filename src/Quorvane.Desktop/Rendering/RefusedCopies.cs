using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Keeps a refused part copy from ending the game. The GL driver's back buffer takes the window's size only
/// when a swap is followed by the next drawing, while the copy is placed by the size the window library last
/// heard of; a resize landing between the two (an outside resize, a full-screen switch) makes a copy reach
/// past the buffer, which the X server refuses, and the C library's own handler of X errors exits the
/// process. Here such a refusal is only noted: nothing was shown, and the next frame makes the buffer
/// follow the window again and is drawn whole.
/// Every other X error goes to the handler that was there before.
/// </summary>
internal static unsafe partial class RefusedCopies
{
    private const int PutImageRequest = 3; // the shared-memory extension's put-image request

    private static delegate* unmanaged<IntPtr, IntPtr, int> _previous;
    private static int _sharedMemoryOpcode = -1;
    private static int _refused;

    /// <summary>Call once, on the thread that owns the window, with the window library's display open.</summary>
    public static void Guard(IntPtr display)
    {
        if (_sharedMemoryOpcode >= 0) return;
        if (XQueryExtension(display, "MIT-SHM", out var opcode, out _, out _) == 0) return; // the driver then copies otherwise
        _sharedMemoryOpcode = opcode;
        _previous = (delegate* unmanaged<IntPtr, IntPtr, int>)XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnError);
    }

    /// <summary>Whether a copy was refused since the last ask.</summary>
    public static bool TakeRefused() => Interlocked.Exchange(ref _refused, 0) != 0;

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr error)
    {
        var e = (ErrorEvent*)error;
        if (e->RequestCode == _sharedMemoryOpcode && e->MinorCode == PutImageRequest)
        {
            Volatile.Write(ref _refused, 1);
            return 0;
        }
        return _previous != null ? _previous(display, error) : 0;
    }

    /// <summary>The C library's report of one error, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);
}
