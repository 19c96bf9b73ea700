using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// A letter tile with depth: a soft shadow under it, its face, a faint sheen over its upper half and a light
/// rim, so that it reads as a key to press. A tile under the pointer lifts a little lighter; a pressed one
/// sinks onto its shadow.
/// </summary>
internal static class TileLook
{
    /// <summary>How far the shadow falls below the tile, as a share of its height.</summary>
    public const float ShadowDrop = 0.06f;

    private static readonly Color Shadow = new(0, 0, 0, 110);
    private static readonly Color Sheen = new(255, 255, 255, 20);
    private static readonly Color Rim = new(255, 255, 255, 34);
    private const float HoverLift = 0.1f;
    private const float PressLift = 0.18f;

    /// <summary>What the collector keeps in a tile item's count: how the pointer stands to it.</summary>
    public const int Resting = 0, Hovered = 1, Pressed = 2;

    public static RectF Bounds(in Affine t, RectF rect) =>
        t.Bound(new RectF(rect.X, rect.Y, rect.W, rect.H * (1 + ShadowDrop))).Inflate(2);

    public static void Paint(Painter p, in DrawItem item)
    {
        var r = item.Rect;
        var radius = item.A;
        var state = item.Count;
        var face = state switch
        {
            Hovered => Lighter(item.Colour, HoverLift),
            Pressed => Lighter(item.Colour, PressLift),
            _ => item.Colour,
        };
        if (state != Pressed)
            p.RoundedRect(item.Transform, new RectF(r.X, r.Y + r.H * ShadowDrop, r.W, r.H), radius, Shadow with { A = (byte)(Shadow.A * item.Colour.A / 255) });
        p.RoundedRect(item.Transform, r, radius, face);
        var inset = r.W * 0.04f;
        p.RoundedRect(item.Transform, new RectF(r.X + inset, r.Y + inset, r.W - 2 * inset, r.H * 0.48f), radius * 0.8f, Sheen);
        p.RoundedRing(item.Transform, r, radius, MathF.Max(1.5f, r.W * 0.025f), Rim);
    }

    private static Color Lighter(Color c, float k) => new(
        (byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);
}
