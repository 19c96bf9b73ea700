namespace Quorvane.Host;

/// <summary>One listener's handler for each rewarded-video notification, hooked on and off together.</summary>
public sealed record VideoHandlers(
    Action<AdInfo> Opened,
    Action<AdInfo> Closed,
    Action<AdInfo> Available,
    Action Unavailable,
    Action<AdError, AdInfo> ShowFailed,
    Action<AdPlacement, AdInfo> Rewarded,
    Action<AdPlacement, AdInfo> Clicked);

/// <summary>One listener's handler for each interstitial notification, hooked on and off together.</summary>
public sealed record InterstitialHandlers(
    Action<AdInfo> Ready,
    Action<AdError> LoadFailed,
    Action<AdInfo> Opened,
    Action<AdInfo> Clicked,
    Action<AdInfo> ShowSucceeded,
    Action<AdError, AdInfo> ShowFailed,
    Action<AdInfo> Closed);

/// <summary>One listener's handler for each banner notification, hooked on and off together.</summary>
public sealed record BannerHandlers(
    Action<AdInfo> Loaded,
    Action<AdError> LoadFailed,
    Action<AdInfo> Clicked,
    Action<AdInfo> ScreenPresented,
    Action<AdInfo> ScreenDismissed,
    Action<AdInfo> LeftApplication);
