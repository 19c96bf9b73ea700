using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Waits for the X server to say something (input, a close, an exposure) on the window library's connection
/// and on any other the window listens on, or for a deadline, whichever comes first: a loop that sleeps on it
/// answers a move at once instead of at its next tick. Events already read into a connection's queue count,
/// as poll() would not see them.
/// </summary>
internal sealed unsafe partial class InputWake
{
    private const int QueuedAfterFlush = 2;
    private const short PollIn = 1;
    private const int Interrupted = 4;

    private readonly IntPtr[] _displays;
    private readonly PollFd[] _fds;

    private InputWake(IntPtr[] displays)
    {
        _displays = displays;
        _fds = new PollFd[displays.Length];
        for (var i = 0; i < displays.Length; i++) _fds[i] = new PollFd { Fd = XConnectionNumber(displays[i]), Events = PollIn };
    }

    /// <summary>On the GL context's X connection (call with it current), and the extra ones given; null without X.</summary>
    public static InputWake? OfWindow(params ReadOnlySpan<IntPtr> extra)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0) return null;
            var displays = new List<IntPtr> { display };
            foreach (var d in extra)
                if (d != 0) displays.Add(d);
            return new InputWake([.. displays]);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Returns true as soon as an event waits, false at the deadline (CLOCK_MONOTONIC nanoseconds).</summary>
    public bool WaitUntil(long deadline)
    {
        for (var i = 0; i < _displays.Length; i++)
            if (XEventsQueued(_displays[i], QueuedAfterFlush) > 0) return true;
        while (true)
        {
            var left = deadline - FramePacer.Now();
            if (left <= 0) return false;
            var timeout = new FramePacer.TimeSpec { Seconds = left / 1_000_000_000, Nanoseconds = left % 1_000_000_000 };
            int ready;
            fixed (PollFd* fds = _fds) ready = ppoll(fds, (nuint)_fds.Length, &timeout, IntPtr.Zero);
            if (ready > 0) return true;
            if (ready == 0) return false;
            if (Marshal.GetLastPInvokeError() == Interrupted) continue;
            // A connection that cannot be waited on must not turn the wait into a spin: sleep out the deadline.
            FramePacer.SleepUntil(deadline);
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int ppoll(PollFd* fds, nuint count, FramePacer.TimeSpec* timeout, IntPtr signals);

    [LibraryImport("libGLX.so.0")]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(IntPtr display, int mode);
}
