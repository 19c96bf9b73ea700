namespace Quorvane.Host;

/// <summary>How the local ad service behaves: whether it has ads to give, how long loading and videos take.</summary>
public sealed class AdSettings
{
    public bool HasBanner { get; set; } = true;

    public bool HasInterstitial { get; set; } = true;

    public bool HasRewardedVideo { get; set; } = true;

    /// <summary>Real seconds from a load request (or initialisation) to the ad being ready.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    public float InitialisationDelay { get; set; } = 0.2f;

    /// <summary>Real seconds a rewarded video runs before it pays.</summary>
    public float VideoLength { get; set; } = 5f;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>
    /// Real seconds from an interstitial's show to its covering the window. Its notifications come at the
    /// show as ever; only the covering waits, so what was on screen has a moment to be seen.
    /// </summary>
    public float InterstitialLeadIn { get; set; }

    /// <summary>
    /// Some networks report the reward only after the video has closed. On, a finished video pays when it
    /// closes, after the closed notification, so callers can be tried against both orders.
    /// </summary>
    public bool RewardAfterClose { get; set; }

    /// <summary>Canvas height of the banner strip: the room the game keeps clear for it at the screen's edge.</summary>
    public float BannerHeight { get; set; } = 150;

    /// <summary>
    /// Where the banner lies in a landscape window, on the landscape reference frame; none for the frame's
    /// full width at its foot, <see cref="BannerHeight"/> tall.
    /// </summary>
    public Rect? LandscapeBanner { get; set; }
}
