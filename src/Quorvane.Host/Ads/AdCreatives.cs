namespace Quorvane.Host;

/// <summary>
/// What the local service's ads show. The application may dress them in content of its own; left as they
/// are, the window draws placeholders. Only the window reads it: the service's notifications never change.
/// </summary>
public sealed class AdCreatives
{
    /// <summary>Whose ad it is, printed on every ad.</summary>
    public string Label { get; set; } = "Sponsored";

    public string BannerTitle { get; set; } = "";

    public AdCopy? Banner { get; set; }

    public string InterstitialTitle { get; set; } = "";

    public IReadOnlyList<AdCopy> Interstitial { get; set; } = [];

    public string VideoTitle { get; set; } = "";

    public AdCopy? Video { get; set; }
}
