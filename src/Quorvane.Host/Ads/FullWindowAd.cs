namespace Quorvane.Host;

/// <summary>Which ad covers the whole window, if any.</summary>
public enum FullWindowAd
{
    None,
    Interstitial,
    RewardedVideo,
}
