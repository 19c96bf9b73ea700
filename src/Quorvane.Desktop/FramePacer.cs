using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Sleeps to the start of each frame, on an absolute deadline a 60th of a second after the last, so that the
/// time a frame took is not added to its wait. The thread sleeps in the kernel the whole time: no part of the
/// wait is spent spinning on the clock. A frame that ran past its deadline starts the count afresh.
/// </summary>
internal static partial class FramePacer
{
    private const int MonotonicClock = 1;
    private const int AbsoluteTime = 1;
    private const long NanosPerSecond = 1_000_000_000;

    private static long _deadline;

    /// <summary>Waits until the next frame is due.</summary>
    public static void WaitForNextFrame(double frameSeconds)
    {
        var period = (long)(frameSeconds * NanosPerSecond);
        var now = Now();
        _deadline += period;
        if (_deadline <= now || _deadline > now + period) _deadline = now; // late, or the first frame
        if (_deadline == now) return;
        var at = new TimeSpec { Seconds = _deadline / NanosPerSecond, Nanoseconds = _deadline % NanosPerSecond };
        while (clock_nanosleep(MonotonicClock, AbsoluteTime, at, IntPtr.Zero) != 0)
        {
            // Woken early by a signal: sleep on to the same deadline.
        }
    }

    private static long Now()
    {
        clock_gettime(MonotonicClock, out var t);
        return t.Seconds * NanosPerSecond + t.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_nanosleep(int clock, int flags, in TimeSpec request, IntPtr remaining);

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
