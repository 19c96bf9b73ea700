namespace Quorvane.Host;

/// <summary>One listener's handler for each interstitial notification, hooked on and off together.</summary>
public sealed record InterstitialHandlers(
    Action<AdInfo> Ready,
    Action<AdError> LoadFailed,
    Action<AdInfo> Opened,
    Action<AdInfo> Clicked,
    Action<AdInfo> ShowSucceeded,
    Action<AdError, AdInfo> ShowFailed,
    Action<AdInfo> Closed);
