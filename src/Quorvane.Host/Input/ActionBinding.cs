namespace Quorvane.Host;

/// <summary>One row of the bindings: a key or a pad button (the other is None) and the action it asks for.</summary>
public readonly record struct ActionBinding(GameAction Action, Key Key, PadButton Pad);
