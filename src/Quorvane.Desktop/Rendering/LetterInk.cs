using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// One ink for every letter over a line: the line colours run from navy to pale yellow, and no single ink
/// reads on all of them by itself, so the letter is white on a dark edge of its own, the same on every line.
/// </summary>
internal static class LetterInk
{
    public static readonly Color Dark = new(8, 9, 14, 255);

    public static readonly Color OnLine = new(255, 255, 255, 255);

    /// <summary>The edge behind a letter on a line: nearly opaque, so the letter reads on the palest line.</summary>
    public static readonly Color Edge = Dark with { A = 235 };

    /// <summary>How far the edge reaches past the letter's strokes, as a share of its size.</summary>
    public const float EdgeShare = 0.05f;

    /// <summary>Eight offset copies in the edge's colour: a rim all round the strokes, in the glyphs' own batch.</summary>
    public static void PaintEdge(Painter painter, TextLayout layout, in DrawItem letter)
    {
        ref readonly var text = ref letter.Data.Text;
        var reach = text.Size * EdgeShare;
        var edge = Edge with { A = (byte)(Edge.A * letter.Colour.A / 255) };
        for (var i = 0; i < 8; i++)
        {
            var (dx, dy) = Offsets[i];
            painter.Text(letter.Transform, layout, text.Bold, text.Size, text.Anchor.X + dx * reach, text.Anchor.Y + dy * reach,
                text.Align, text.LineGap, edge);
        }
    }

    private static readonly (float X, float Y)[] Offsets =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7071f, 0.7071f), (-0.7071f, 0.7071f), (0.7071f, -0.7071f), (-0.7071f, -0.7071f)];

    /// <summary>Whether <paramref name="p"/> lies within half of <paramref name="width"/> of the polyline.</summary>
    public static bool Covers(ReadOnlySpan<Vector2> points, float width, Vector2 p)
    {
        var reach = width * 0.5f;
        var reach2 = reach * reach;
        for (var i = 1; i < points.Length; i++)
            if (SquaredDistance(p, points[i - 1], points[i]) <= reach2) return true;
        return false;
    }

    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over an opaque <paramref name="ground"/>.</summary>
    public static Color Over(Color top, Color ground)
    {
        var t = top.A / 255f;
        byte Mix(byte f, byte g) => (byte)MathF.Round(f * t + g * (1 - t));
        return new Color(Mix(top.R, ground.R), Mix(top.G, ground.G), Mix(top.B, ground.B), (byte)255);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(byte v)
    {
        var s = v / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    private static float SquaredDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
