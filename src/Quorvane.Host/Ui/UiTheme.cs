namespace Quorvane.Host;

/// <summary>
/// The colours the game dresses in, handed to the host at start-up, so that what the platform draws on its
/// own (the ads) wears the game's look without reading the game.
/// </summary>
public sealed class UiTheme
{
    public Rgba Card { get; init; } = Rgba.Hex(0x202020);

    public Rgba Accent { get; init; } = Rgba.White;

    /// <summary>Text and icons on <see cref="Accent"/>.</summary>
    public Rgba AccentText { get; init; } = Rgba.Black;

    public Rgba Text { get; init; } = Rgba.White;

    public Rgba MutedText { get; init; } = Rgba.Hex(0xA0A0A0);

    /// <summary>A good outcome: a full bar, a reward earned.</summary>
    public Rgba Positive { get; init; } = Rgba.Hex(0x40C080);
}
