using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>
/// Figures for bench/measure: with QUORVANE_FRAME_STATS=1, the wall time of the first presented frame, then a
/// line every fifth of a second of frames run, frames presented and process CPU (every thread), and the peak resident memory at
/// the end, all on stdout. Shared as source with the bare loop it is compared against.
/// </summary>
internal sealed class FrameStats
{
    public const string Variable = "QUORVANE_FRAME_STATS";

    /// <summary>Often enough that a find's 0.6 s of motion spans a few lines.</summary>
    private const int LineEveryMs = 200;

    private long _frames;
    private long _presented;
    private long _nextLine;
    private long _damaged;
    private long _whole;
    private long _rects;
    private double _redrawn;

    private FrameStats() { }

    public static FrameStats? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) == "1" ? new FrameStats() : null;

    public void Frame(bool presented)
    {
        _frames++;
        if (presented && _presented++ == 0) Console.WriteLine(Invariant($"first-frame unix-ms={UnixMs():F1}"));
        var now = Environment.TickCount64;
        if (now < _nextLine) return;
        _nextLine = now + LineEveryMs;
        Line("frame-stats");
    }

    /// <summary>A frame that drew parts of the canvas again: their share of it, their count, whether it was all of it.</summary>
    public void Damage(float share, int rects, bool whole)
    {
        _damaged++;
        _rects += rects;
        _redrawn += share;
        if (whole) _whole++;
    }

    public void Finish()
    {
        Line("frame-stats-end");
        Console.WriteLine(Invariant($"peak-rss-kb {PeakResidentKb()}"));
    }

    private void Line(string tag) => Console.WriteLine(Invariant(
        $"{tag} unix-ms={UnixMs():F1} frames={_frames} presented={_presented} cpu-ms={Environment.CpuUsage.TotalTime.TotalMilliseconds:F1} damaged={_damaged} whole={_whole} rects={_rects} redrawn={_redrawn:F2}"));

    private static double UnixMs() => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    private static long PeakResidentKb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        return 0;
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
