namespace Quorvane.Host;

/// <summary>
/// The orthographic view onto the world, standing at its object's position. <see cref="Size"/> is half the
/// visible height in world units; the view fills the canvas, so the width follows the canvas shape.
/// </summary>
public sealed class OrthoView : Component
{
    public float Size { get; set; } = 5f;

    public Rgba Background { get; set; } = Rgba.Black;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => Canvas.ReferenceHeight * 0.5f / Size;

    public Vec2 WorldToCanvas(Vec3 world)
    {
        var eye = Object.Position;
        var k = PixelsPerUnit;
        return new Vec2(Canvas.ReferenceWidth * 0.5f + (world.x - eye.x) * k,
                        Canvas.ReferenceHeight * 0.5f - (world.y - eye.y) * k);
    }

    public Vec2 CanvasToWorld(Vec2 canvas)
    {
        var eye = Object.Position;
        var k = PixelsPerUnit;
        return new Vec2(eye.x + (canvas.x - Canvas.ReferenceWidth * 0.5f) / k,
                        eye.y - (canvas.y - Canvas.ReferenceHeight * 0.5f) / k);
    }
}
