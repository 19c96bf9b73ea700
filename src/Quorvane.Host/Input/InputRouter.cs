namespace Quorvane.Host;

/// <summary>
/// Delivers queued pointer events and key presses at the start of a frame; a focused <see cref="TextField"/>
/// gets the characters typed and the keys first. A press goes to the topmost
/// target under the pointer: a canvas widget first (through its layout rectangle), else a world object
/// with a <see cref="HitCircle"/> (through the orthographic view), or failing that the nearest one whose
/// press square holds the point. While the pointer is held, moves deliver
/// an enter on each world object it passes onto, also between two samples; the release goes to the object
/// pressed. A pointer that is not held touches nothing, as a finger off the screen.
/// </summary>
public sealed class InputRouter
{
    private const float SampleStep = 0.1f; // world units between samples of one move

    /// <summary>Real seconds a button must be hovered or focused before its tooltip shows.</summary>
    public const float TooltipDelay = 0.4f;

    private readonly HostRuntime _host;
    private readonly List<PointerEvent> _queue = [];
    private readonly FramePresses _presses = new();
    private readonly List<char> _typedThisFrame = [];
    private SceneObject? _pressedWorld;
    private ButtonWidget? _pressedButton;
    private SceneObject? _hoveredWorld;
    private Vec2 _lastPosition;
    private int _treeChangesSeen;
    private ButtonWidget? _tooltipCandidate;
    private float _tooltipWait;

    internal InputRouter(HostRuntime host) => _host = host;

    public Vec2 PointerPosition => _lastPosition;

    /// <summary>The keyboard's focus over the buttons of whatever is on top.</summary>
    public KeyFocus Focus { get; } = new();

    /// <summary>The world object under the pointer, held or not, unless a widget covers it; for a hover.</summary>
    public SceneObject? PointerOverWorld { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The button under the pointer, for the desktop's hover look.</summary>
    public ButtonWidget? HoveredButton { get; private set; }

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
    public ButtonWidget? TooltipButton { get; private set; }

    /// <summary>The button being held down, for the desktop's pressed look.</summary>
    public ButtonWidget? PressedButton => _pressedButton;

    public void Queue(PointerEvent e) => _queue.Add(e);

    /// <summary>A key went down; keys and pad buttons are delivered in the order they came.</summary>
    public void PressKey(Key key) => _presses.List.Add(new InputPress(key, PadButton.None));

    /// <summary>A pad button went down, or the stick entered a direction (or repeats it).</summary>
    public void PressPad(PadButton button) => _presses.List.Add(new InputPress(Key.None, button));

    /// <summary>True while the last thing used was the pad, not the keyboard or the pointer: hints name its buttons.</summary>
    public bool PadInUse { get; private set; }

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
        _pressedWorld = null;
        _pressedButton = null;
        _hoveredWorld = null;
        HoveredButton = null;
        PointerOverWorld = null;
        TooltipButton = null;
        _tooltipCandidate = null;
        IsPointerDown = false;
        _presses.ReleaseAll();
        Focus.Reset();
    }

    internal void Deliver(Scene scene)
    {
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case PointerEventKind.Press: Press(scene, e.Position); break;
                case PointerEventKind.Move: Move(scene, e.Position); break;
                case PointerEventKind.Release: Release(scene, e.Position); break;
            }
        }
        // A still pointer can find a panel opened over the button it was on, also by that button's own click.
        if (HoveredButton != null && scene.TreeChanges != _treeChangesSeen)
            HoveredButton = Canvas.HitTest(scene, _lastPosition) as ButtonWidget;
        _treeChangesSeen = scene.TreeChanges;
        _queue.Clear();
        DeliverKeys(scene);
        UpdateTooltip();
    }

    private void UpdateTooltip()
    {
        var candidate = HoveredButton != null && !IsPointerDown ? HoveredButton : FocusedButton;
        if (candidate is not { IsLive: true } || candidate.Tooltip.Length == 0) candidate = null;
        if (candidate != _tooltipCandidate)
        {
            _tooltipCandidate = candidate;
            _tooltipWait = 0;
        }
        else if (candidate != null)
        {
            _tooltipWait += _host.Clock.UnscaledFrameTime;
        }
        TooltipButton = candidate != null && _tooltipWait >= TooltipDelay ? candidate : null;
    }

    /// <summary>
    /// Each press, key or pad button, goes as its action to the focus first (focus next, confirm on a focused
    /// button, a button's shortcut), then to the key receivers while nothing covers the world; what is taken
    /// is gone for the every-frame readers.
    /// </summary>
    private void DeliverKeys(Scene scene)
    {
        var receivers = scene.KeyReceivers;
        if (FocusedField() is { } typing && _typedThisFrame.Count > 0)
        {
            typing.Type(_typedThisFrame);
            _typedThisFrame.Clear();
        }
        var presses = _presses.List;
        for (var i = 0; i < presses.Count; i++)
        {
            var press = presses[i];
            var action = press.Action;
            PadInUse = press.FromPad;
            Focus.KeyboardInUse = true;
            Focus.Collect(scene, force: true);
            // A focused field takes the keyboard's keys as keys: Backspace, the arrows and a paste mean editing there.
            if (!press.FromPad && FocusedField() is { } field && field.KeyPressed(press.Key, _host.Services.Clipboard))
            {
                presses.RemoveAt(i--);
                continue;
            }
            var taken = Focus.Handle(action, receiversTakeKeys: Focus.ArrowsKept || (!Focus.WorldCovered && AnyLive(receivers)));
            if (!taken && !Focus.WorldCovered)
            {
                for (var r = 0; r < receivers.Count && !taken; r++)
                    if (receivers[r].IsLive) taken = ((IKeyReceiver)receivers[r]).ActionPressed(action);
                if (taken) Focus.FocusOn(null);
            }
            if (taken) presses.RemoveAt(i--);
        }
        if (Focus.KeyboardInUse) Focus.Follow(scene, AnyLive(receivers));
    }

    /// <summary>The text field the focus is on: it takes the typing and the keys before the buttons and the board.</summary>
    private TextField? FocusedField() => Focus.Focused?.Object.Get<TextField>() is { IsLive: true } field ? field : null;

    private static bool AnyLive(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsLive) return true;
        return false;
    }

    /// <summary>
    /// The application leaves while the pointer is held: its release would never arrive, so the hold ends
    /// here and the pressed object gets its release. No button clicks.
    /// </summary>
    internal void EndHold()
    {
        if (!IsPointerDown) return;
        IsPointerDown = false;
        _pressedButton = null;
        _hoveredWorld = null;
        var pressed = _pressedWorld;
        _pressedWorld = null;
        if (pressed != null && !pressed.IsDestroyed) WorldHits.Send(pressed, static r => r.PointerReleased());
    }

    private void Press(Scene scene, Vec2 at)
    {
        // The press lands where it is: nothing between the last position and here is touched on the way.
        _lastPosition = at;
        _hoveredWorld = null;
        IsPointerDown = true;
        PadInUse = false;
        Focus.KeyboardInUse = false;
        Focus.FocusOn(null);
        Move(scene, at);
        var widget = Canvas.HitTest(scene, at);
        if (widget != null)
        {
            _pressedButton = widget as ButtonWidget;
            return; // the canvas covers the world under it
        }
        var hit = WorldHits.HitWorld(scene, at);
        if (hit == null && scene.View != null)
        {
            // A press in the gap between two tiles starts at the nearer one; the drag then goes on from it.
            hit = WorldHits.NearestForPress(scene, scene.View.CanvasToWorld(at));
            _hoveredWorld = hit;
        }
        _pressedWorld = hit;
        if (hit != null) WorldHits.Send(hit, static r => r.PointerPressed());
    }

    private void Move(Scene scene, Vec2 to)
    {
        var from = _lastPosition;
        _lastPosition = to;
        var widget = Canvas.HitTest(scene, to);
        HoveredButton = widget as ButtonWidget;
        PointerOverWorld = widget == null ? WorldHits.HitWorld(scene, to) : null;
        if (!IsPointerDown)
        {
            _hoveredWorld = null;
            return;
        }
        if (scene.View == null) return;
        var a = scene.View.CanvasToWorld(from);
        var b = scene.View.CanvasToWorld(to);
        var steps = Math.Clamp((int)MathF.Ceiling((b - a).Length / SampleStep), 1, 400);
        for (var s = 1; s <= steps; s++)
        {
            var t = s / (float)steps;
            var hit = WorldHits.HitWorldAt(scene, a + (b - a) * t);
            if (hit == _hoveredWorld) continue;
            // A panel or button over the board covers the tiles under it, for a held drag too; asked only
            // when the pointer reaches another tile, as the canvas walk costs more than the circles.
            if (hit != null && Canvas.HitTest(scene, from + (to - from) * t) != null) hit = null;
            if (hit == _hoveredWorld) continue;
            _hoveredWorld = hit;
            if (hit != null) WorldHits.Send(hit, static r => r.PointerEntered());
        }
    }

    private void Release(Scene scene, Vec2 at)
    {
        Move(scene, at);
        IsPointerDown = false;
        var button = _pressedButton;
        _pressedButton = null;
        if (button != null && Canvas.HitTest(scene, at) == button) button.Click();
        var pressed = _pressedWorld;
        _pressedWorld = null;
        if (pressed != null && !pressed.IsDestroyed) WorldHits.Send(pressed, static r => r.PointerReleased());
    }
}
