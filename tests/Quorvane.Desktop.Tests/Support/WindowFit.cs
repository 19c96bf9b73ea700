using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// The canvas as large as fits, centred on whole pixels: portrait 1080 x 1920; once the window is at least
/// 1.2 times as wide as tall, 1920 x 1080 widened or heightened to the window's proportions. Worked out
/// here, not taken from the window's code.
/// </summary>
internal readonly struct WindowFit(int width, int height)
{
    private readonly bool _wide = width >= height * 1.2f;

    private float CanvasWidth => !_wide ? 1080 : MathF.Max(1920, 1080f * width / height);

    private float CanvasHeight => !_wide ? 1920 : MathF.Max(1080, 1920f * height / width);

    private float Scale => MathF.Min(width / CanvasWidth, height / CanvasHeight);

    public Vec2 CanvasToWindow(Vec2 p) =>
        new(MathF.Floor(MathF.Max(0, (width - CanvasWidth * Scale) / 2)) + p.x * Scale,
            MathF.Floor(MathF.Max(0, (height - CanvasHeight * Scale) / 2)) + p.y * Scale);
}
