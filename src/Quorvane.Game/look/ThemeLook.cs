using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A level theme's own colours: the ground of the screen behind the board and the accent of its caption,
/// its word card and its win's confetti.
/// Every ground is as dark as the game's first, so found words' grey, the muted text and every caption keep
/// their contrast on all of them; a theme keeps its colour from level to level and run to run.
/// </summary>
internal readonly record struct ThemeLook(Rgba Ground, Rgba Caption)
{
    public static readonly ThemeLook[] All =
    [
        new(Palette.Background, Rgba.Hex(0x8FB3FF)), // night blue
        new(Rgba.Hex(0x08181C), Rgba.Hex(0x5ED6C8)), // deep teal
        new(Rgba.Hex(0x1A1224), Rgba.Hex(0xC9A2FF)), // plum
        new(Rgba.Hex(0x0C1810), Rgba.Hex(0x7FD98A)), // forest
        new(Rgba.Hex(0x20101A), Rgba.Hex(0xFF9DBB)), // wine
        new(Rgba.Hex(0x1C160C), Rgba.Hex(0xF5C46B)), // umber
    ];

    /// <summary>
    /// The win's confetti: the accent, a paler and a deeper shade of it, with the coins' gold and the text's
    /// white for sparkle; written into <paramref name="into"/>, which holds five.
    /// </summary>
    public void Confetti(Rgba[] into)
    {
        into[0] = Caption;
        into[1] = Mix(Caption, Rgba.White, 0.5f);
        into[2] = Mix(Caption, Ground, 0.35f);
        into[3] = Palette.Coin;
        into[4] = Palette.Text;
    }

    public const int ConfettiColours = 5;

    private static Rgba Mix(Rgba a, Rgba b, float f) => new(a.r + (b.r - a.r) * f, a.g + (b.g - a.g) * f, a.b + (b.b - a.b) * f, 1);

    /// <summary>The look of a theme by its name, the same in every run (no per-process string hash).</summary>
    public static ThemeLook For(string? theme)
    {
        if (string.IsNullOrEmpty(theme)) return All[0];
        var h = 0u;
        foreach (var c in theme) h = h * 31 + char.ToUpperInvariant(c);
        return All[h % (uint)All.Length];
    }
}
