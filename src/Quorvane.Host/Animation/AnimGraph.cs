namespace Quorvane.Host;

/// <summary>
/// The states of an animation machine and the transitions between them. A transition with no
/// <see cref="AnimTransition.From"/> leaves any state. The first state added is the default.
/// </summary>
public sealed class AnimGraph
{
    private readonly Dictionary<string, AnimState> _states = new(StringComparer.Ordinal);

    private int _changes;

    public string DefaultState { get; private set; } = "";

    /// <summary>Changes with every state or transition added, so that a machine that found none to take looks again.</summary>
    internal int Version => _changes ^ (Transitions.Count << 16);

    public List<AnimTransition> Transitions { get; } = [];

    public AnimGraph State(AnimState state)
    {
        if (_states.Count == 0) DefaultState = state.Name;
        _states[state.Name] = state;
        _changes++;
        return this;
    }

    /// <summary>On a trigger, from a state (or any state, when null) to another.</summary>
    public AnimGraph OnTrigger(string? from, string trigger, string to)
    {
        Transitions.Add(new AnimTransition(from, to, trigger, IsTrigger: true));
        return this;
    }

    /// <summary>While a flag holds a value, from a state (or any state) to another.</summary>
    public AnimGraph OnFlag(string? from, string flag, bool value, string to)
    {
        Transitions.Add(new AnimTransition(from, to, flag, IsTrigger: false, value));
        return this;
    }

    internal AnimState? Get(string name) => _states.GetValueOrDefault(name);
}
