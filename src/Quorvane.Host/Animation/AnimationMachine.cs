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

    // A board's machines spend nearly all their frames holding one look: while no transition can have
    // become possible and the state has nothing left to do, a frame only writes the held look again.
    private bool _transitionsChecked;
    private int _checkedGraphVersion;
    private bool _resting;
    private AnimatedLook _restLook;
    private int _restVersion;

    /// <summary>Made on first use when none is given: templates always give one, so a board makes none.</summary>
    public AnimGraph Graph
    {
        get => _graph ??= new AnimGraph();
        set
        {
            _graph = value;
            _transitionsChecked = false;
        }
    }

    /// <summary>The name of the current state of the (only) layer.</summary>
    public string CurrentStateName => _state?.Name ?? Graph.DefaultState;

    public float TimeInState => _time;

    public void Trigger(string name)
    {
        (_triggers ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);
        _transitionsChecked = false;
    }

    public void ClearTrigger(string name) => _triggers?.Remove(name);

    public bool IsTriggerSet(string name) => _triggers?.Contains(name) ?? false;

    public void SetFlag(string name, bool value)
    {
        var flags = _flags ??= new Dictionary<string, bool>(StringComparer.Ordinal);
        if (flags.TryGetValue(name, out var was) && was == value) return;
        flags[name] = value;
        _transitionsChecked = false;
    }

    public bool GetFlag(string name) => _flags?.GetValueOrDefault(name) ?? false;

    protected internal override void WhenEnabled()
    {
        if (_state == null) Enter(Graph.DefaultState);
    }

    /// <summary>Holding one look until a trigger, a flag, a new state or graph: frames until then change nothing.</summary>
    internal bool IsResting => _resting && _state != null && _state.Version == _restVersion && _transitionsChecked && _checkedGraphVersion == Graph.Version;

    internal void Advance(float dt)
    {
        if (_state == null) Enter(Graph.DefaultState);
        if (!_transitionsChecked || _checkedGraphVersion != Graph.Version)
        {
            if (TryTransition()) { Object.Look = _state!.LookAt(0); return; }
            // Nothing a transition reads changes until a trigger, a flag, the state or the graph does.
            _transitionsChecked = true;
            _checkedGraphVersion = Graph.Version;
        }
        var s = _state;
        if (s == null) return;
        if (_resting && s.Version == _restVersion)
        {
            if (s.Duration <= 0) _time += dt; // a state without an end keeps counting
            Object.Look = _restLook;
            return;
        }
        var before = _time;
        _time += dt;
        FireCalls(s, before, _time);
        if (s.Duration > 0 && _time >= s.Duration && _state == s)
        {
            if (s.Next != null) Enter(s.Next);
            else if (s.Loops) { _time -= s.Duration; FireCalls(s, -1, _time); }
            else _time = s.Duration;
        }
        if (_state == null) return;
        Object.Look = _state.LookAt(_time);
        if (_state == s && s.RestsAt(_time))
        {
            _resting = true;
            _restVersion = s.Version;
            _restLook = Object.Look;
        }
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
        _resting = false;
        _transitionsChecked = false;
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
