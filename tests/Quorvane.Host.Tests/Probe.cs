namespace Quorvane.Host.Tests;

/// <summary>A component that writes down every call of its life, and can run a routine handed to it.</summary>
internal sealed class Probe(string name, List<string> log) : Component, IRunsEveryFrame
{
    public Func<Probe, IEnumerator<Wait>>? RoutineOnFirstFrame { get; init; }

    protected internal override void WhenCreated() => log.Add($"{name}.created");

    protected internal override void WhenEnabled() => log.Add($"{name}.enabled");

    protected internal override void BeforeFirstFrame()
    {
        log.Add($"{name}.first");
        if (RoutineOnFirstFrame != null) StartRoutine(RoutineOnFirstFrame(this));
    }

    public void EveryFrame() => log.Add($"{name}.frame");

    protected internal override void WhenDisabled() => log.Add($"{name}.disabled");

    protected internal override void WhenDestroyed() => log.Add($"{name}.destroyed");

    public void Log(string what) => log.Add($"{name}.{what}");
}
