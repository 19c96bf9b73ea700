namespace Quorvane.Host;

/// <summary>
/// Where the pointer's events go. A press goes to the topmost target under the pointer: a canvas widget
/// first (through its layout rectangle), else a world object with a <see cref="HitCircle"/> (through the
/// orthographic view), or failing that the nearest one whose press square holds the point. While the pointer
/// is held, moves deliver an enter on each world object it passes onto, also between two samples; the release
/// goes to the object pressed. A pointer that is not held touches nothing, as a finger off the screen.
/// </summary>
internal sealed class PointerRouting
{
    private const float SampleStep = 0.1f; // world units between samples of one move

    private SceneObject? _pressedWorld;
    private SceneObject? _hoveredWorld;
    private int _treeChangesSeen;

    public Vec2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public ButtonWidget? HoveredButton { get; private set; }

    public ButtonWidget? PressedButton { get; private set; }

    public SceneObject? OverWorld { get; private set; }

    public void Deliver(Scene scene, PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press: Press(scene, e.Position); break;
            case PointerEventKind.Move: Move(scene, e.Position); break;
            case PointerEventKind.Release: Release(scene, e.Position); break;
        }
    }

    /// <summary>A still pointer can find a panel opened over the button it was on, also by that button's own click.</summary>
    public void FollowTree(Scene scene)
    {
        if (HoveredButton != null && scene.TreeChanges != _treeChangesSeen)
            HoveredButton = Canvas.HitTest(scene, Position) as ButtonWidget;
        _treeChangesSeen = scene.TreeChanges;
    }

    public void Reset()
    {
        _pressedWorld = null;
        PressedButton = null;
        _hoveredWorld = null;
        HoveredButton = null;
        OverWorld = null;
        IsDown = false;
    }

    /// <summary>The hold ends without a release: the pressed object gets its release, no button clicks.</summary>
    public void EndHold()
    {
        if (!IsDown) return;
        IsDown = false;
        PressedButton = null;
        _hoveredWorld = null;
        var pressed = _pressedWorld;
        _pressedWorld = null;
        if (pressed != null && !pressed.IsDestroyed) WorldHits.Send(pressed, static r => r.PointerReleased());
    }

    private void Press(Scene scene, Vec2 at)
    {
        // The press lands where it is: nothing between the last position and here is touched on the way.
        Position = at;
        _hoveredWorld = null;
        IsDown = true;
        Move(scene, at);
        var widget = Canvas.HitTest(scene, at);
        if (widget != null)
        {
            PressedButton = widget as ButtonWidget;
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
        var from = Position;
        Position = to;
        var widget = Canvas.HitTest(scene, to);
        HoveredButton = widget as ButtonWidget;
        OverWorld = widget == null ? WorldHits.HitWorld(scene, to) : null;
        if (!IsDown)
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
        IsDown = false;
        var button = PressedButton;
        PressedButton = null;
        if (button != null && Canvas.HitTest(scene, at) == button) button.Click();
        var pressed = _pressedWorld;
        _pressedWorld = null;
        if (pressed != null && !pressed.IsDestroyed) WorldHits.Send(pressed, static r => r.PointerReleased());
    }
}
