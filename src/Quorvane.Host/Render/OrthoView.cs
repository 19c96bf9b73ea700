namespace Quorvane.Host;

/// <summary>
/// The orthographic view onto the world, standing at its object's position. <see cref="Size"/> is half the
/// visible height in world units, over the height of the view's <see cref="Viewport"/>: the whole canvas
/// unless the window's shape gives the view a part of it.
/// </summary>
public sealed class OrthoView : Component
{
    public float Size { get; set => Change(ref field, value); } = 5f;

    public Rgba Background { get; set => Change(ref field, value); } = Rgba.Black;

    /// <summary>
    /// Where the view is shown in each shape of window, on that shape's frame (which stays centred in a canvas
    /// that the window widens or heightens); none for the whole canvas. It may reach past the frame.
    /// </summary>
    public PerShape<Rect?> Viewports { get; set => Change(ref field, value); } = (Rect?)null;

    /// <summary>The canvas rectangle the view fills in the window's present shape.</summary>
    public Rect Viewport
    {
        get
        {
            var host = Host;
            if (Viewports.For(host.Shape) is not { } r) return host.CanvasBounds;
            var frame = host.CanvasFrame;
            return r with { x = r.x + frame.x, y = r.y + frame.y };
        }
    }

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.height * 0.5f / Size;

    public Vec2 WorldToCanvas(Vec3 world)
    {
        var eye = Object.Position;
        var port = Viewport;
        var k = port.height * 0.5f / Size;
        var centre = port.Centre;
        return new Vec2(centre.x + (world.x - eye.x) * k, centre.y - (world.y - eye.y) * k);
    }

    public Vec2 CanvasToWorld(Vec2 canvas)
    {
        var eye = Object.Position;
        var port = Viewport;
        var k = port.height * 0.5f / Size;
        var centre = port.Centre;
        return new Vec2(eye.x + (canvas.x - centre.x) / k, eye.y - (canvas.y - centre.y) / k);
    }
}
