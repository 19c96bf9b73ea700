using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// A thin light rim just outside a found word's line, so that a navy or maroon line still reads on a navy
/// tile, and a pale one on the ground.
/// </summary>
internal static class LineEdge
{
    /// <summary>The rim's width in canvas pixels.</summary>
    public const float Width = 4f;

    private static readonly Color Colour = new(236, 241, 255, 150);

    /// <summary>The rim of a round-capped stroke from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Paint(Painter p, Vector2 a, Vector2 b, float width, byte alpha)
    {
        var d = b - a;
        var length = d.Length();
        var u = length < 1e-4f ? Vector2.UnitX : d / length;
        var along = new Affine(u.X, u.Y, -u.Y, u.X, a.X, a.Y); // local x along the stroke, y across it
        var reach = width * 0.5f + Width;
        var rect = new RectF(-reach, -reach, length + 2 * reach, 2 * reach);
        var colour = Colour with { A = (byte)(Colour.A * alpha / 255) };
        p.RoundedRing(along, rect, reach, Width, colour);
    }
}
