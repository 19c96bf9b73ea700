using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>
/// Figures for bench/measure: with QUORVANE_FRAME_STATS=1, the wall time of the first presented frame, then a
/// line a second (or as often as QUORVANE_FRAME_STATS_MS says) of frames run, frames presented, process
/// CPU (every thread), the main thread's busy time from each wake to the frame's end (all frames, and the frames
/// that presented nothing apart), and the peak resident memory at the end, all on stdout. Shared as source with the bare loop it is compared against.
/// </summary>
internal sealed class FrameStats
{
    public const string Variable = "QUORVANE_FRAME_STATS";

    /// <summary>How often a line of figures is written; QUORVANE_FRAME_STATS_MS sets it, as a find's 0.6 s needs a few.</summary>
    private readonly int _lineEveryMs = int.TryParse(Environment.GetEnvironmentVariable("QUORVANE_FRAME_STATS_MS"), out var ms) && ms > 0 ? ms : 1000;

    private long _frames;
    private long _presented;
    private long _nextLine;
    private long _damaged;
    private long _whole;
    private long _rects;
    private double _redrawn;
    private readonly bool _everyPresent;
    private string _parts = "";
    private double _polled;
    private bool _pointerMoved;
    private long _woke;
    private long _busyTicks;
    private long _quietTicks;
    private long _quietFrames;
    private long _waitedTicks;

    private FrameStats(bool everyPresent) => _everyPresent = everyPresent;

    public static FrameStats? FromEnvironment() => Environment.GetEnvironmentVariable(Variable) switch
    {
        "1" => new FrameStats(everyPresent: false),
        "2" => new FrameStats(everyPresent: true),
        _ => null,
    };

    /// <summary>The frame's wait is over: from here to <see cref="Frame"/> is the time it kept the thread busy.</summary>
    public void Woke() => _woke = System.Diagnostics.Stopwatch.GetTimestamp();

    /// <summary>The frame slept this long (nanoseconds) before its present: not busy time.</summary>
    public void Waited(long nanoseconds) => _waitedTicks += nanoseconds * System.Diagnostics.Stopwatch.Frequency / 1_000_000_000;

    public void Frame(bool presented)
    {
        _frames++;
        if (_woke != 0)
        {
            var busy = System.Diagnostics.Stopwatch.GetTimestamp() - _woke - _waitedTicks;
            _busyTicks += busy;
            if (!presented)
            {
                _quietTicks += busy;
                _quietFrames++;
            }
        }
        if (presented && _everyPresent)
            Console.WriteLine(Invariant($"present unix-ms={UnixMs():F2}{_parts} polled-ms={_polled:F2}{(_pointerMoved ? " pointer-moved" : "")}"));
        _parts = "";
        _waitedTicks = 0;
        if (presented && _presented++ == 0) Console.WriteLine(Invariant($"first-frame unix-ms={UnixMs():F1}"));
        var now = Environment.TickCount64;
        if (now < _nextLine) return;
        _nextLine = now + _lineEveryMs;
        Line("frame-stats");
    }

    /// <summary>The frame read its input now; the present line says when, and whether the pointer had moved.</summary>
    public void Polled(bool pointerMoved)
    {
        if (!_everyPresent) return;
        _polled = UnixMs();
        _pointerMoved = pointerMoved;
    }

    /// <summary>Whether each present is written out, with what it drew.</summary>
    public bool EveryPresent => _everyPresent;

    /// <summary>The parts of the canvas the frame about to be presented drew again, each as x0,y0,x1,y1.</summary>
    public void Parts(string parts) => _parts = " parts=" + parts;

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
        $"{tag} unix-ms={UnixMs():F1} frames={_frames} presented={_presented} cpu-ms={Environment.CpuUsage.TotalTime.TotalMilliseconds:F1} damaged={_damaged} whole={_whole} rects={_rects} redrawn={_redrawn:F2} busy-ms={Ms(_busyTicks):F2} quiet-frames={_quietFrames} quiet-busy-ms={Ms(_quietTicks):F2}"));

    private static double Ms(long ticks) => ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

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
