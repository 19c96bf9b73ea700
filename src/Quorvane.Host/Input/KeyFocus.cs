namespace Quorvane.Host;

/// <summary>
/// The keyboard's focus over buttons. The buttons it moves over are those of whatever is on top: the ones
/// drawn from the last shown modal <see cref="UiLayer"/> on, so a panel's own buttons, else the screen's. A
/// veil (a blocking image over the whole canvas) counts as a dialog too, as the pointer reaches nothing under
/// it either. Tab visits them in reading order; an arrow goes to the nearest one that way. The ring shows
/// while the keyboard is in use and goes when the pointer presses; a panel that opens while it shows takes
/// the focus on its default or first button.
/// </summary>
public sealed class KeyFocus
{
    private readonly List<ButtonWidget> _layer = [];
    /// <summary>Where each button of the layer lies, in the window's reference pixels, for the reading order.</summary>
    private readonly List<Rect> _where = [];
    private readonly List<ButtonWidget> _covered = [];
    private int _treeChangesSeen = -1;
    private ButtonWidget? _layerDefault;
    /// <summary>The tree as the focus last followed it; apart from the collection, which others may ask for sooner.</summary>
    private int _followed = -1;
    private SceneObject? _topModal;

    /// <summary>The button Enter or Space would press; for the ring, and for anything shown on focus as on hover.</summary>
    public ButtonWidget? Focused { get; private set; }

    /// <summary>True while the keyboard is in use: the focus ring and the board's cursor are drawn.</summary>
    public bool KeyboardInUse { get; internal set; }

    /// <summary>A layer over the world is shown: keys are for the panel on top, not for the board.</summary>
    public bool WorldCovered { get; private set; }

    /// <summary>What is on top reads its own arrows: the focus moves by Tab only.</summary>
    internal bool ArrowsKept { get; private set; }

    /// <summary>What is on top takes typing of its own: the keys that type it are letters, not actions.</summary>
    internal Typing Typing { get; private set; }

    /// <summary>The root of the topmost modal panel shown (a declared dialog or a veil), if any, as the scene stands now; for a narrator.</summary>
    public SceneObject? TopModal(Scene scene)
    {
        Collect(scene, force: false);
        return _topModal;
    }

    /// <summary>Focus on a button, or none (null), by the game's own choice.</summary>
    public void FocusOn(ButtonWidget? button) => Focused = button;

    /// <summary>Focus next and previous, confirm, a button's shortcut, and the moves where no receiver takes them.</summary>
    internal bool Handle(GameAction action, bool receiversTakeKeys)
    {
        switch (action)
        {
            case GameAction.None: return false;
            case GameAction.FocusNext: Step(+1); return true;
            case GameAction.FocusPrevious: Step(-1); return true;
            case GameAction.Confirm when Focused != null:
                Focused.Click();
                return true;
        }
        if (ClickShortcut(_layer, action) || ClickShortcut(_covered, action)) return true;
        if (receiversTakeKeys) return false;
        switch (action)
        {
            case GameAction.MoveLeft: Move(-1, 0); return true;
            case GameAction.MoveRight: Move(+1, 0); return true;
            case GameAction.MoveUp: Move(0, -1); return true;
            case GameAction.MoveDown: Move(0, +1); return true;
            case GameAction.Confirm when _layer.Count > 0:
                Focused = First();
                Focused.Click();
                return true;
        }
        return false;
    }

    /// <summary>After a change to what is shown: a focus that went out of reach is dropped, or moved to the new top's first button.</summary>
    internal void Follow(Scene scene, bool anyReceiver)
    {
        if (scene.TreeChanges == _followed) return;
        _followed = scene.TreeChanges;
        Collect(scene, force: false);
        if (Focused != null && _layer.Contains(Focused)) return;
        var receiversTakeKeys = ArrowsKept || (anyReceiver && !WorldCovered);
        Focused = KeyboardInUse && !receiversTakeKeys && _layer.Count > 0 ? First() : null;
    }

    private static bool ClickShortcut(List<ButtonWidget> buttons, GameAction action)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Shortcut != action) continue;
            buttons[i].Click();
            return true;
        }
        return false;
    }

    private ButtonWidget First()
    {
        if (_layerDefault != null && _layer.Contains(_layerDefault)) return _layerDefault;
        for (var i = 0; i < _layer.Count; i++)
            if (_layer[i].IsDefault) return _layer[i];
        return _layer[0];
    }

    internal void Reset()
    {
        Focused = null;
        _layer.Clear();
        _where.Clear();
        _covered.Clear();
        _treeChangesSeen = -1;
        _followed = -1;
        _layerDefault = null;
        WorldCovered = false;
        ArrowsKept = false;
        Typing = Typing.None;
        _topModal = null;
    }

    private void Step(int by)
    {
        KeyboardInUse = true;
        if (_layer.Count == 0) { Focused = null; return; }
        var at = Focused == null ? -1 : _layer.IndexOf(Focused);
        if (at < 0) { Focused = by > 0 ? First() : _layer[^1]; return; }
        Focused = _layer[(at + by + _layer.Count) % _layer.Count];
    }

    /// <summary>
    /// An arrow moves to the nearest button that way, so that a grid is walked as it is drawn; past the
    /// last one that way it goes on in reading order, as Tab does.
    /// </summary>
    private void Move(int dx, int dy)
    {
        var at = Focused == null ? -1 : _layer.IndexOf(Focused);
        if (at < 0)
        {
            Step(dx + dy);
            return;
        }
        KeyboardInUse = true;
        var from = _where[at].Centre;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _layer.Count; i++)
        {
            if (i == at) continue;
            var d = _where[i].Centre - from;
            var along = d.x * dx + d.y * dy;
            var across = MathF.Abs(d.x * dy) + MathF.Abs(d.y * dx);
            // Ahead, within a quarter turn: a button up and to the right is no step right.
            if (along <= 0.5f || across > along) continue;
            var score = along + 2 * across;
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        if (best >= 0) Focused = _layer[best];
        else Step(dx + dy);
    }

    /// <summary>Finds what is on top. A button made usable or unusable changes no tree, so a key press looks again (force).</summary>
    internal void Collect(Scene scene, bool force)
    {
        if (!force && scene.TreeChanges == _treeChangesSeen) return;
        _treeChangesSeen = scene.TreeChanges;
        _layer.Clear();
        _where.Clear();
        _covered.Clear();
        _layerDefault = null;
        WorldCovered = false;
        ArrowsKept = false;
        Typing = Typing.None;
        _topModal = null;
        var canvases = scene.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsLive) Walk(canvases[i].Object, canvases[i]);
        SetCoveredAside(scene);
        SortIntoReadingOrder();
        if (Focused != null && !_layer.Contains(Focused)) Focused = null;
    }

    private void Walk(SceneObject o, Canvas canvas)
    {
        if (!o.ShownSelf || o.IsDestroyed) return;
        var box = o.Get<UiBox>();
        var layer = o.Get<UiLayer>();
        if (layer is { IsLive: true }) Enter(o, layer);
        else if (layer == null && box is { IsLive: true } && IsVeil(o, box, canvas)) Enter(o, null);
        if (box != null && box.IsLive)
        {
            if (o.Get<ButtonWidget>() is { IsLive: true, Interactable: true } button)
            {
                var r = box.Rect;
                var k = canvas.Scale; // canvases may be drawn at different sizes
                _layer.Add(button);
                _where.Add(new Rect(r.x * k, r.y * k, r.width * k, r.height * k));
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], canvas);
    }

    /// <summary>A shown layer, or a veil (null) as a dialog: a modal one starts the focus's buttons afresh.</summary>
    private void Enter(SceneObject o, UiLayer? layer)
    {
        if (layer is { Modal: false })
        {
            ArrowsKept |= layer.KeepsArrows;
            if (layer.TakesTyping != Typing.None) Typing = layer.TakesTyping;
            return;
        }
        _layer.Clear();
        _where.Clear();
        _covered.Clear();
        _topModal = o;
        _layerDefault = layer?.DefaultButton;
        ArrowsKept = layer?.KeepsArrows ?? false;
        Typing = layer?.TakesTyping ?? Typing.None;
        if (layer?.CoversWorld ?? true) WorldCovered = true;
    }

    private static bool IsVeil(SceneObject o, UiBox box, Canvas canvas) =>
        o.Get<ImageWidget>() is { IsLive: true, BlocksPointer: true } && Covers(box.Rect, canvas.Bounds);

    /// <summary>A button whose middle the pointer could not reach, as something else lies over it there.</summary>
    private void SetCoveredAside(Scene scene)
    {
        for (var i = _layer.Count - 1; i >= 0; i--)
        {
            var hit = Canvas.HitTest(scene, _where[i].Centre);
            if (hit == null || IsWithin(hit.Object, _layer[i].Object)) continue;
            _covered.Add(_layer[i]);
            _layer.RemoveAt(i);
            _where.RemoveAt(i);
        }
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }

    private static bool Covers(Rect r, Rect bounds) =>
        r.x <= bounds.x && r.y <= bounds.y && r.Right >= bounds.Right && r.Bottom >= bounds.Bottom;

    /// <summary>Top to bottom, and left to right along a row; an insertion sort, as "same row" is not transitive.</summary>
    private void SortIntoReadingOrder()
    {
        for (var i = 1; i < _layer.Count; i++)
        {
            var b = _layer[i];
            var r = _where[i];
            var j = i - 1;
            while (j >= 0 && Before(r, _where[j]))
            {
                _layer[j + 1] = _layer[j];
                _where[j + 1] = _where[j];
                j--;
            }
            _layer[j + 1] = b;
            _where[j + 1] = r;
        }
    }

    private static bool Before(Rect ra, Rect rb)
    {
        var sameRow = MathF.Abs(ra.Centre.y - rb.Centre.y) < 0.5f * MathF.Min(ra.height, rb.height);
        return sameRow ? ra.Centre.x < rb.Centre.x : ra.Centre.y < rb.Centre.y;
    }
}
