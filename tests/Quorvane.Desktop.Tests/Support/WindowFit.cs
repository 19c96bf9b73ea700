using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The portrait canvas as large as fits, centred on whole pixels: worked out here, not taken from the window's code.</summary>
internal readonly struct WindowFit(int width, int height)
{
    private readonly float _scale = MathF.Min(width / 1080f, height / 1920f);

    public Vec2 CanvasToWindow(Vec2 p) =>
        new(MathF.Floor((width - 1080 * _scale) / 2) + p.x * _scale, MathF.Floor((height - 1920 * _scale) / 2) + p.y * _scale);
}
