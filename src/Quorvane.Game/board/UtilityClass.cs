using Quorvane.Host;

namespace Quorvane;

/// <summary>The colours of the selection lines, handed out so that two lines in a row never match.</summary>
public static class UtilityClass
{
    private static readonly IReadOnlyList<Rgba> _colors =
    [
        new(1f, 0.647f, 0f), new(0.5f, 0.5f, 0.5f), new(0.529f, 0.808f, 0.922f), new(0f, 1f, 1f), new(1f, 0f, 1f),
        new(1f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(0f, 0.5f, 0f), new(0.5f, 0f, 0.5f),
        new(0f, 0.5f, 0.5f), new(0.5f, 0.5f, 0f), new(0f, 0f, 0.5f), new(0.5f, 0f, 0f), new(0f, 1f, 1f),
        new(1f, 0f, 1f), new(1f, 0.843f, 0f), new(0.753f, 0.753f, 0.753f), new(0.804f, 0.498f, 0.196f),
        new(0.251f, 0.878f, 0.815f), new(0.902f, 0.902f, 0.98f), new(0.439f, 0.502f, 0.565f), new(1f, 0.753f, 0.796f),
        new(0.961f, 0.961f, 0.863f), new(0.824f, 0.412f, 0.118f),
    ];

    private static Rgba _previousColor = Rgba.Black;

    public static IReadOnlyList<Rgba> Colors => _colors;

    /// <summary>A colour from the table that differs from the one handed out last, by any line.</summary>
    public static Rgba GetLineColor(IRandomSource random)
    {
        Rgba color;
        do color = _colors[random.Range(0, _colors.Count)];
        while (SquaredDistance(color, _previousColor) < 9.9999994e-11f);
        _previousColor = color;
        return color;
    }

    internal static void ResetForNewRun() => _previousColor = Rgba.Black;

    private static float SquaredDistance(Rgba a, Rgba b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da;
    }
}
