using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Where the portrait canvas sits in a window of any shape: as large as fits, centred, whole pixels,
/// with bands of background on the two sides that are left over.
/// </summary>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public float Width => Canvas.ReferenceWidth * Scale;

    public float Height => Canvas.ReferenceHeight * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        if (scale <= 0 || float.IsNaN(scale)) return new Letterbox(0, 0, 1e-3f);
        // Whole-pixel edges keep the downscaled canvas from smearing across a half pixel.
        var x = MathF.Floor((windowWidth - Canvas.ReferenceWidth * scale) * 0.5f);
        var y = MathF.Floor((windowHeight - Canvas.ReferenceHeight * scale) * 0.5f);
        return new Letterbox(x, y, scale);
    }

    public Vec2 WindowToCanvas(float x, float y) => new((x - OffsetX) / Scale, (y - OffsetY) / Scale);

    public Vec2 CanvasToWindow(Vec2 canvas) => new(OffsetX + canvas.x * Scale, OffsetY + canvas.y * Scale);
}
