namespace Quorvane.Host;

/// <summary>
/// Runs timed routines. A routine runs at once up to its first wait. After that it resumes at most once
/// in the routine phase of a frame (after every-frame calls) when its wait is over, and once more at the
/// end of the same frame if it then waits for the end of the frame. A scaled wait counts scaled time from
/// the moment it began, so a wait shorter than a frame still costs a frame, and at time scale 0 it never ends.
/// </summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    // Waits this close to their end count as over, so that equal steps of a wait and a frame meet exactly.
    private const double Tolerance = 1e-7;

    private readonly List<Routine> _routines = [];
    private readonly FrameSnapshot<Routine> _snapshot = new();
    private bool _anyDone;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        if (!owner.IsLive) return Routine.Dead;
        var r = new Routine(owner, body, this);
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void ResumeDue()
    {
        if (_routines.Count == 0) return;
        var now = clock.SceneTimePrecise;
        var frame = clock.Frame;
        foreach (var r in _snapshot.Take(_routines))
        {
            if (r.IsDone || r.LastRunFrame >= frame) continue;
            var due = r.Current.Kind switch
            {
                WaitKind.Seconds => now + Tolerance >= r.ResumeAt,
                WaitKind.NextFrame => true,
                _ => false,
            };
            if (due) Advance(r);
        }
    }

    public void ResumeEndOfFrame()
    {
        if (_routines.Count == 0) return;
        // Each routine in the snapshot runs once here; one that waits for the end of the frame again waits for the next.
        foreach (var r in _snapshot.Take(_routines))
            if (!r.IsDone && r.Current.Kind == WaitKind.EndOfFrame) Advance(r);
    }

    /// <summary>Real seconds until the first routine is due: 0 when one waits for a frame.</summary>
    public double SecondsToNextDue()
    {
        var soonest = double.PositiveInfinity;
        var now = clock.SceneTimePrecise;
        foreach (var r in _routines)
        {
            if (r.IsDone) continue;
            if (r.Current.Kind != WaitKind.Seconds) return 0;
            soonest = Math.Min(soonest, clock.RealSecondsFor(Math.Max(0, r.ResumeAt - now)));
        }
        return soonest;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && !r.IsDone) { r.IsDone = true; _anyDone = true; }
    }

    public void MarkDone() => _anyDone = true;

    public void Compact()
    {
        if (!_anyDone) return;
        _anyDone = false;
        _routines.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine r)
    {
        r.LastRunFrame = clock.Frame;
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch
        {
            r.IsDone = true;
            _anyDone = true;
            throw;
        }
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            _anyDone = true;
            return;
        }
        r.Current = r.Body.Current;
        if (r.Current.Kind == WaitKind.Seconds) r.ResumeAt = clock.SceneTimePrecise + r.Current.Duration;
    }
}
