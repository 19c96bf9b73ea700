using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Keeps a letter readable on the line drawn under it: the line colours run from navy to pale yellow, and
/// the tiles' light letters vanish on the pale ones and fade on the middling ones.
/// </summary>
internal static class LetterInk
{
    public static readonly Color Dark = new(8, 9, 14, 255);

    private const float ReadableContrast = 4.5f;

    /// <summary>
    /// The ink for a letter over a line of <paramref name="line"/> laid on <paramref name="ground"/>: its own
    /// colour while that reads, else whichever of white and dark ink reads best.
    /// </summary>
    public static Color On(Color letter, Color line, Color ground)
    {
        var under = Over(line, ground);
        if (Contrast(letter, under) >= ReadableContrast) return letter;
        var white = new Color((byte)255, (byte)255, (byte)255, letter.A);
        var dark = Dark with { A = letter.A };
        return Contrast(white, under) >= Contrast(dark, under) ? white : dark;
    }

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
