using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// A letter tile with depth: a soft shadow under its lower edge and a face lit from above, lighter at the
/// top than at the bottom, so that it reads as a key to press. A tile under the pointer lifts a little
/// lighter; a pressed one sinks onto its shadow. Drawn in two fills, the shadow only a strip, as the whole
/// board is drawn again while anything moves over it.
/// </summary>
internal static class TileLook
{
    /// <summary>How far the shadow falls below the tile, as a share of its height.</summary>
    public const float ShadowDrop = 0.06f;

    private static readonly Color Shadow = new(0, 0, 0, 120);
    /// <summary>How much lighter the top edge is, and darker the bottom, per channel: the middle keeps the tile's own colour.</summary>
    private const int Shading = 16;
    private const float HoverLift = 0.1f;
    private const float PressLift = 0.18f;

    /// <summary>How the pointer stands to a tile.</summary>
    public const int Resting = 0, Hovered = 1, Pressed = 2;

    public static RectF Bounds(in Affine t, RectF rect) =>
        t.Bound(new RectF(rect.X, rect.Y, rect.W, rect.H * (1 + ShadowDrop))).Inflate(2);

    public static void Paint(Painter p, in DrawItem item)
    {
        var r = item.Rect;
        var radius = item.Data.Tile.Radius;
        var state = item.Data.Tile.State;
        var face = state switch
        {
            Hovered => Lighter(item.Colour, HoverLift),
            Pressed => Lighter(item.Colour, PressLift),
            _ => item.Colour,
        };
        if (state != Pressed)
        {
            var band = MathF.Min(r.H, 2 * radius + r.H * ShadowDrop);
            var shadow = Shadow with { A = (byte)(Shadow.A * item.Colour.A / 255) };
            // An opaque face hides the shadow's upper part: the band between its round corners.
            var hidden = face.A == 255 ? new RectF(r.X, r.Y + radius, r.W, r.H - 2 * radius) : RectF.Empty;
            p.RoundedRect(item.Transform, new RectF(r.X, r.Bottom + r.H * ShadowDrop - band, r.W, band), radius, shadow, hidden);
        }
        p.RoundedRect(item.Transform, r, radius, Shift(face, Shading), Shift(face, -Shading));
    }

    private static Color Lighter(Color c, float k) => new(
        (byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);

    private static Color Shift(Color c, int by) => new(
        (byte)Math.Clamp(c.R + by, 0, 255), (byte)Math.Clamp(c.G + by, 0, 255), (byte)Math.Clamp(c.B + by, 0, 255), c.A);
}
