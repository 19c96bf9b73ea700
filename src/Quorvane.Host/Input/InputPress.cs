namespace Quorvane.Host;

/// <summary>A key or a pad button that went down (the other is None), with the action it is bound to.</summary>
public readonly record struct InputPress(Key Key, PadButton Pad)
{
    public GameAction Action => Pad != PadButton.None ? ActionBindings.ForPad(Pad) : ActionBindings.ForKey(Key);

    public bool FromPad => Pad != PadButton.None;
}
