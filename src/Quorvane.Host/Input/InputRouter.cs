namespace Quorvane.Host;

/// <summary>
/// The input of a frame, delivered at its start: the pointer's events by <see cref="PointerRouting"/>, then the
/// keys and pad buttons as actions by <see cref="KeyDelivery"/> (its order is the one documented there), then
/// the tooltip's timing. What is left over is read by the screens through <see cref="WasPressed(GameAction)"/>.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Real seconds a button must be hovered or focused before its tooltip shows.</summary>
    public const float TooltipDelay = 0.4f;

    private readonly HostRuntime _host;
    private readonly List<PointerEvent> _queue = [];
    private readonly FramePresses _presses = new();
    private readonly List<char> _typedThisFrame = [];
    private readonly PointerRouting _pointer = new();
    private readonly TooltipTimer _tooltip = new();

    internal InputRouter(HostRuntime host) => _host = host;

    public Vec2 PointerPosition => _pointer.Position;

    /// <summary>The keyboard's focus over the buttons of whatever is on top.</summary>
    public KeyFocus Focus { get; } = new();

    /// <summary>The world object under the pointer, held or not, unless a widget covers it; for a hover.</summary>
    public SceneObject? PointerOverWorld => _pointer.OverWorld;

    public bool IsPointerDown => _pointer.IsDown;

    /// <summary>The button under the pointer, for the desktop's hover look.</summary>
    public ButtonWidget? HoveredButton => _pointer.HoveredButton;

    /// <summary>
    /// The button the keyboard's focus is on, if any; it shows its tooltip as a hovered one does. The pointer
    /// over a button wins.
    /// </summary>
    public ButtonWidget? FocusedButton
    {
        get => Focus.KeyboardInUse ? Focus.Focused : null;
        set
        {
            Focus.FocusOn(value);
            if (value != null) Focus.KeyboardInUse = true;
        }
    }

    /// <summary>
    /// The button whose tooltip is due: hovered (with the pointer not held) or focused for
    /// <see cref="TooltipDelay"/> real seconds, with a tooltip to show; time stopped for a pause does not hold it back.
    /// </summary>
    public ButtonWidget? TooltipButton => _tooltip.Due;

    /// <summary>The button being held down, for the desktop's pressed look.</summary>
    public ButtonWidget? PressedButton => _pointer.PressedButton;

    public void Queue(PointerEvent e) => _queue.Add(e);

    /// <summary>A key went down; keys and pad buttons are delivered in the order they came.</summary>
    public void PressKey(Key key) => _presses.List.Add(new InputPress(key, PadButton.None));

    /// <summary>A pad button went down, or the stick entered a direction (or repeats it).</summary>
    public void PressPad(PadButton button) => _presses.List.Add(new InputPress(Key.None, button));

    /// <summary>
    /// True while the last thing used was the pad, not the keyboard or the pointer: hints name its buttons.
    /// While the presses are delivered it follows each one, so that a receiver knows which device asked.
    /// </summary>
    public bool PadInUse { get; internal set; }

    /// <summary>True in the frame in which the key went down, unless the focus or a receiver took it.</summary>
    public bool WasPressed(Key key) => _presses.WasPressed(key);

    /// <summary>True in the frame in which a key or button bound to the action went down, unless it was taken.</summary>
    public bool WasPressed(GameAction action) =>
        action == GameAction.TypeLetter ? _typedThisFrame.Count > 0 : _presses.WasPressed(action);

    /// <summary>Uses a key up before the game sees it (the platform's own overlays take keys first); true when it was pressed.</summary>
    public bool Take(Key key) => _presses.Take(key);

    /// <summary>Uses up every press bound to the action, from either device; true when there was one.</summary>
    public bool Take(GameAction action) => _presses.Take(action);

    /// <summary>The desktop says which keys are held, for keys that mean more together (two arrows, a diagonal).</summary>
    public void SetHeld(Key key, bool held) => _presses.SetHeld(key, held);

    /// <summary>The desktop says which pad buttons are held: two d-pad directions make a diagonal.</summary>
    public void SetHeld(PadButton button, bool held) => _presses.SetHeld(button, held);

    public bool IsHeld(Key key) => _presses.IsHeld(key);

    /// <summary>A key or pad button bound to the action is held.</summary>
    public bool IsHeld(GameAction action) => _presses.IsHeld(action);

    /// <summary>A character typed on the keyboard, as the keyboard's layout makes it.</summary>
    public void TypeCharacter(char c) => _typedThisFrame.Add(c);

    /// <summary>The characters typed since the last frame, in order.</summary>
    public IReadOnlyList<char> TypedThisFrame => _typedThisFrame;

    /// <summary>Notches of the mouse wheel turned since the last frame; positive away from the player (up).</summary>
    public float ScrollThisFrame { get; private set; }

    public void Scroll(float notches) => ScrollThisFrame += notches;

    /// <summary>
    /// Real seconds until input already given changes something again: 0 while anything is held or waits to
    /// be delivered (a hold repeats, drags and aims), else the tooltip's wait.
    /// </summary>
    internal double SecondsToNextChange()
    {
        if (_queue.Count > 0 || _presses.List.Count > 0 || _typedThisFrame.Count > 0 || ScrollThisFrame != 0) return 0;
        if (_presses.AnyHeld || _pointer.IsDown) return 0;
        return _tooltip.SecondsToNextChange;
    }

    internal void ClearFrame()
    {
        _presses.List.Clear();
        _typedThisFrame.Clear();
        ScrollThisFrame = 0;
        if (_host.Scene == null || _host.IsApplicationPaused) _queue.Clear();
    }

    internal void Reset()
    {
        _queue.Clear();
        _pointer.Reset();
        _tooltip.Reset();
        _presses.ReleaseAll();
        Focus.Reset();
    }

    internal void Deliver(Scene scene)
    {
        for (var i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].Kind == PointerEventKind.Press)
            {
                // The pointer in use: hints name the keys again, and the focus ring goes until a key comes.
                PadInUse = false;
                Focus.KeyboardInUse = false;
                Focus.FocusOn(null);
            }
            _pointer.Deliver(scene, _queue[i]);
        }
        _pointer.FollowTree(scene);
        _queue.Clear();
        KeyDelivery.Deliver(scene, this, _presses, _typedThisFrame, _host.Services.Clipboard);
        _tooltip.Update(HoveredButton, IsPointerDown, FocusedButton, _host.Clock.UnscaledFrameTime);
    }

    /// <summary>
    /// The application leaves while the pointer is held: its release would never arrive, so the hold ends
    /// here and the pressed object gets its release. No button clicks.
    /// </summary>
    internal void EndHold() => _pointer.EndHold();
}
