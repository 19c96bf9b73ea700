using Quorvane.Host;

namespace Quorvane;

/// <summary>The game's few colours.</summary>
internal static class Palette
{
    public static readonly Rgba Background = Rgba.Hex(0x111726); // dark enough for the grey of found words at 4.5 : 1
    public static readonly Rgba Card = Rgba.Hex(0x232C47);
    public static readonly Rgba CardEdge = Rgba.Hex(0x33406A);
    public static readonly Rgba Veil = new(0.03f, 0.05f, 0.10f, 0.72f);
    public static readonly Rgba Accent = Rgba.Hex(0xF5A623);
    public static readonly Rgba AccentText = Rgba.Hex(0x1B1405);
    public static readonly Rgba Tile = Rgba.Hex(0x2C3760);
    public static readonly Rgba TileLetter = Rgba.Hex(0xDCE3F5);
    public static readonly Rgba Text = Rgba.Hex(0xF2F5FC);
    public static readonly Rgba MutedText = Rgba.Hex(0xA9B3CE);
    /// <summary>The number under a lock: dimmed, yet 4.5 : 1 on a tile.</summary>
    public static readonly Rgba LockedText = Rgba.Hex(0x9AA4C4);
    public static readonly Rgba Found = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Rgba Bar = Rgba.Hex(0x0E1322);
    public static readonly Rgba BarFill = Rgba.Hex(0x46C28E);
    public static readonly Rgba BarFrozen = Rgba.Hex(0x6EC6FF);
    /// <summary>The last seconds of the clock: the bar's fill and the number.</summary>
    public static readonly Rgba Warning = Rgba.Hex(0xFF6B5B);
    /// <summary>The first level's demonstration: a light fingertip and the line it draws.</summary>
    public static readonly Rgba GuideDot = new(1f, 1f, 1f, 0.9f); // a ring: the letter inside it stays clear
    public static readonly Rgba GuidePath = Rgba.Hex(0xF5A623, 0.55f);
    public static readonly Rgba Coin = Rgba.Hex(0xFFC83D);
    public static readonly Rgba Hint = Rgba.Hex(0xFFE08A);
    public static readonly Rgba HintMark = Rgba.Hex(0xFFC83D);

    /// <summary>The part of the palette the host draws with.</summary>
    public static UiTheme HostTheme() => new()
    {
        Card = Card,
        Accent = Accent,
        AccentText = AccentText,
        Text = Text,
        MutedText = MutedText,
        Positive = BarFill,
    };
}
