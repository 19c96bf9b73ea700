namespace Quorvane.Host;

/// <summary>A kind of ad the service can be started for.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
