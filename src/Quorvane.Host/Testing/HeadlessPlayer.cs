namespace Quorvane.Host;

/// <summary>
/// Plays a host without a window, as a player would: steps frames with a chosen frame time and presses,
/// drags and releases the pointer at world points, on objects or on buttons, through the same input
/// routing the desktop uses. Each pointer action is delivered in the frame that follows it.
/// </summary>
public sealed class HeadlessPlayer(HostRuntime host)
{
    public HostRuntime Host { get; } = host;

    public float FrameTime { get; set; } = 1f / 60f;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least the given scaled or real seconds have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(frames, 1));
    }

    public void PressAt(Vec2 world) => Pointer(PointerEventKind.Press, ToCanvas(world));

    public void MoveTo(Vec2 world) => Pointer(PointerEventKind.Move, ToCanvas(world));

    public void ReleaseAt(Vec2 world) => Pointer(PointerEventKind.Release, ToCanvas(world));

    public void PressOn(SceneObject o) => PressAt(Flat(o.Position));

    public void MoveOnto(SceneObject o) => MoveTo(Flat(o.Position));

    public void ReleaseOn(SceneObject o) => ReleaseAt(Flat(o.Position));

    /// <summary>Presses on the first object, moves over each of the others in turn, and releases on the last.</summary>
    public void Drag(params SceneObject[] path)
    {
        PressOn(path[0]);
        for (var i = 1; i < path.Length; i++) MoveOnto(path[i]);
        ReleaseOn(path[^1]);
    }

    /// <summary>Clicks a canvas button in the middle of its box.</summary>
    public void Click(ButtonWidget button)
    {
        var box = button.Object.Get<UiBox>() ?? throw new InvalidOperationException("A button needs a box.");
        var at = box.ScreenRect.Centre;
        Host.Input.Queue(new PointerEvent(PointerEventKind.Press, at));
        Step();
        Host.Input.Queue(new PointerEvent(PointerEventKind.Release, at));
        Step();
    }

    public void PressBack()
    {
        Host.Input.PressKey(Key.Escape);
        Step();
    }

    private void Pointer(PointerEventKind kind, Vec2 canvas)
    {
        Host.Input.Queue(new PointerEvent(kind, canvas));
        Step();
    }

    private Vec2 ToCanvas(Vec2 world)
    {
        var view = Host.Scene?.View ?? throw new InvalidOperationException("The scene has no view.");
        return view.WorldToCanvas(new Vec3(world.x, world.y, 0));
    }

    private static Vec2 Flat(Vec3 p) => new(p.x, p.y);
}
