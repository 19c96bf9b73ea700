using Quorvane.Host;

namespace Quorvane;

/// <summary>Contrast between colours as the readability rules measure it (relative luminance, 1 to 21).</summary>
internal static class Contrast
{
    public static float Ratio(Rgba a, Rgba b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="colour"/>, mixed toward white just enough to reach <paramref name="ratio"/> on <paramref name="ground"/>.</summary>
    public static Rgba LiftedOn(Rgba colour, Rgba ground, float ratio)
    {
        var c = colour with { a = 1 };
        for (var step = 0; step < 20 && Ratio(c, ground) < ratio; step++)
            c = new Rgba(c.r + (1 - c.r) * 0.1f, c.g + (1 - c.g) * 0.1f, c.b + (1 - c.b) * 0.1f);
        return c;
    }

    public static float Luminance(Rgba c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float s) => s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
}
