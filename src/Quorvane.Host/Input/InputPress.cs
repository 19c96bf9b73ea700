namespace Quorvane.Host;

/// <summary>
/// A key or a pad button that went down (the other is None), with the action it asks for: its binding's,
/// until the delivery finds a text entry on top that takes the key as typing.
/// </summary>
public readonly record struct InputPress(Key Key, PadButton Pad)
{
    public GameAction Action { get; init; } = Pad != PadButton.None ? ActionBindings.ForPad(Pad) : ActionBindings.ForKey(Key);

    public bool FromPad => Pad != PadButton.None;
}
