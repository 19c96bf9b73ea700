using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Sleeps to the start of each frame, on an absolute deadline a 60th of a second after the last, so that the
/// time a frame took is not added to its wait. The thread sleeps in the kernel the whole time: no part of the
/// wait is spent spinning on the clock. A frame that ran past its deadline starts the count afresh. With an
/// input wake the wait also ends when input comes, and such a frame's present waits for a 60th of a second
/// after the last one, so that presents keep to 60 a second; a scene at rest may sleep past its ticks until
/// its next change is due.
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
        SleepUntil(_deadline);
    }

    /// <summary>Input wakes a frame no sooner than this share of a tick after the last, lest each mouse move run one.</summary>
    private const int WakesPerTick = 4;

    private static long _lastWake;

    /// <summary>
    /// Waits for the next frame: until the next tick, or at rest (<paramref name="restSeconds"/> above 0) until
    /// then, and with <paramref name="wake"/> until input comes if sooner. Returns how many ticks have passed
    /// since the last frame began, at least one.
    /// </summary>
    public static int WaitForNextFrame(double frameSeconds, double restSeconds, InputWake? wake)
    {
        var period = (long)(frameSeconds * NanosPerSecond);
        var now = Now();
        var next = _deadline + period;
        if (next <= now || next > now + period) next = now; // late, or the first frame
        // A frame the clock wakes is ready no sooner than it may be presented: else it would be drawn early and
        // held, and input coming while it waits would miss it.
        if (_lastPresent != 0) next = Math.Max(next, _lastPresent + period - _readyAfter);
        var target = restSeconds > 0 ? Math.Max(next, now + (long)(restSeconds * NanosPerSecond)) : next;
        if (wake == null)
        {
            SleepUntil(target);
            _deadline = target;
        }
        else
        {
            SleepUntil(Math.Min(target, _lastWake + period / WakesPerTick));
            _deadline = wake.WaitUntil(target) ? Math.Min(Now(), target) : target;
        }
        var woke = Now();
        var ticks = _lastWake == 0 ? 1 : (int)Math.Max(1, (woke - _lastWake + period / 2) / period);
        _lastWake = woke;
        return ticks;
    }

    private static long _lastPresent;

    /// <summary>How long the last presented frame took from its wake to being ready to present.</summary>
    private static long _readyAfter;

    /// <summary>
    /// Holds a frame woken early by input, drawn already, until a 60th of a second after the last present:
    /// presents keep to 60 a second while the newest input is in the one shown. Returns the nanoseconds waited.
    /// </summary>
    public static long WaitToPresent(double frameSeconds)
    {
        var start = Now();
        _readyAfter = start - _lastWake;
        var at = _lastPresent + (long)(frameSeconds * NanosPerSecond);
        if (_lastPresent == 0 || at <= start) return 0;
        SleepUntil(at);
        return Now() - start;
    }

    public static void Presented() => _lastPresent = Now();

    internal static void SleepUntil(long deadline)
    {
        if (deadline <= Now()) return;
        var at = new TimeSpec { Seconds = deadline / NanosPerSecond, Nanoseconds = deadline % NanosPerSecond };
        while (clock_nanosleep(MonotonicClock, AbsoluteTime, at, IntPtr.Zero) != 0)
        {
            // Woken early by a signal: sleep on to the same deadline.
        }
    }

    /// <summary>CLOCK_MONOTONIC in nanoseconds.</summary>
    public static long Now()
    {
        clock_gettime(MonotonicClock, out var t);
        return t.Seconds * NanosPerSecond + t.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_nanosleep(int clock, int flags, in TimeSpec request, IntPtr remaining);

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
