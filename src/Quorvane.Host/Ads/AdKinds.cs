namespace Quorvane.Host;

/// <summary>A kind of ad the service can be started for.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}

/// <summary>Where the banner strip sits on the screen.</summary>
public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}

/// <summary>
/// How big a banner is asked to be. <see cref="Adaptive"/> spans the whole width and lets the window pick
/// the height; the game's layout keeps a strip at the bottom free for it.
/// </summary>
public enum BannerSize
{
    Adaptive,
    Standard,
}

/// <summary>Which ad covers the whole window, if any.</summary>
public enum FullWindowAd
{
    None,
    Interstitial,
    RewardedVideo,
}
