namespace Quorvane.Host;

/// <summary>A running timed routine. It ends when its body ends, or when its component is disabled or destroyed.</summary>
public sealed class Routine
{
    private readonly RoutineScheduler? _scheduler;

    internal Routine(Component owner, IEnumerator<Wait> body, RoutineScheduler? scheduler = null)
    {
        Owner = owner;
        Body = body;
        _scheduler = scheduler;
    }

    internal Component Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>The frame in which it last ran; it never runs twice in one phase.</summary>
    internal long LastRunFrame { get; set; }

    public bool IsDone { get; internal set; }

    /// <summary>Stops the routine where it waits; the scheduler lets go of it at the end of the frame.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _scheduler?.MarkDone();
    }

    internal static readonly Routine Dead = new(null!, null!) { IsDone = true };
}
