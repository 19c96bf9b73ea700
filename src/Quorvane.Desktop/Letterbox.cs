using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Where the canvas sits in a window of any shape: as large as fits, centred, whole pixels, with bands of
/// background on the two sides that are left over. The canvas is the reference resolution of the window's
/// shape, so the bands stay narrow.
/// </summary>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale, float CanvasWidth, float CanvasHeight)
{
    public float Width => CanvasWidth * Scale;

    public float Height => CanvasHeight * Scale;

    public static Letterbox Fit(int windowWidth, int windowHeight, Vec2 canvas)
    {
        var scale = MathF.Min(windowWidth / canvas.x, windowHeight / canvas.y);
        if (scale <= 0 || float.IsNaN(scale)) return new Letterbox(0, 0, 1e-3f, canvas.x, canvas.y);
        // Whole-pixel edges keep the downscaled canvas from smearing across a half pixel; a canvas of the
        // window's own proportions must not be pushed a pixel off by rounding.
        var x = MathF.Floor(MathF.Max(0, (windowWidth - canvas.x * scale) * 0.5f));
        var y = MathF.Floor(MathF.Max(0, (windowHeight - canvas.y * scale) * 0.5f));
        return new Letterbox(x, y, scale, canvas.x, canvas.y);
    }

    public Vec2 WindowToCanvas(float x, float y) => new((x - OffsetX) / Scale, (y - OffsetY) / Scale);

    public Vec2 CanvasToWindow(Vec2 canvas) => new(OffsetX + canvas.x * Scale, OffsetY + canvas.y * Scale);
}
