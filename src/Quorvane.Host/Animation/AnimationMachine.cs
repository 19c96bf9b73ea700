namespace Quorvane.Host;

/// <summary>
/// An animation state machine on an object. Triggers stay set until a transition takes them or they are
/// cleared; flags hold their value. Each frame, after the routines, the machine takes the first transition
/// whose condition holds, or else advances the current state, calling its operations as their times pass
/// and moving on when the state's time is up. The current state's look is written to the object.
/// </summary>
public sealed class AnimationMachine : Component
{
    // Made on first use: a board has a hundred machines that mostly never see a flag.
    private HashSet<string>? _triggers;
    private Dictionary<string, bool>? _flags;
    private AnimState? _state;
    private float _time;

    private AnimGraph? _graph;

    /// <summary>Made on first use when none is given: templates always give one, so a board makes none.</summary>
    public AnimGraph Graph
    {
        get => _graph ??= new AnimGraph();
        set => _graph = value;
    }

    /// <summary>The name of the current state of the (only) layer.</summary>
    public string CurrentStateName => _state?.Name ?? Graph.DefaultState;

    public float TimeInState => _time;

    public void Trigger(string name) => (_triggers ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);

    public void ClearTrigger(string name) => _triggers?.Remove(name);

    public bool IsTriggerSet(string name) => _triggers?.Contains(name) ?? false;

    public void SetFlag(string name, bool value) => (_flags ??= new Dictionary<string, bool>(StringComparer.Ordinal))[name] = value;

    public bool GetFlag(string name) => _flags?.GetValueOrDefault(name) ?? false;

    protected internal override void WhenEnabled()
    {
        if (_state == null) Enter(Graph.DefaultState);
    }

    internal void Advance(float dt)
    {
        if (_state == null) Enter(Graph.DefaultState);
        if (TryTransition()) { Object.Look = _state!.LookAt(0); return; }
        var s = _state;
        if (s == null) return;
        var before = _time;
        _time += dt;
        FireCalls(s, before, _time);
        if (s.Duration > 0 && _time >= s.Duration && _state == s)
        {
            if (s.Next != null) Enter(s.Next);
            else if (s.Loops) { _time -= s.Duration; FireCalls(s, -1, _time); }
            else _time = s.Duration;
        }
        if (_state != null) Object.Look = _state.LookAt(_time);
    }

    private bool TryTransition()
    {
        if (_triggers is not { Count: > 0 } && _flags is not { Count: > 0 }) return false;
        foreach (var t in Graph.Transitions)
        {
            if (t.From != null && t.From != CurrentStateName) continue;
            if (t.IsTrigger)
            {
                if (_triggers == null || !_triggers.Remove(t.Parameter)) continue;
            }
            else if (GetFlag(t.Parameter) != t.FlagValue || CurrentStateName == t.To) continue;
            Enter(t.To);
            return true;
        }
        return false;
    }

    private void Enter(string name)
    {
        _state = Graph.Get(name);
        _time = 0;
        if (_state != null) FireCalls(_state, -1, 0);
    }

    private void FireCalls(AnimState s, float after, float upTo)
    {
        foreach (var call in s.Calls)
        {
            if (call.Time > after && call.Time <= upTo && _state == s) call.Invoke();
        }
    }
}
