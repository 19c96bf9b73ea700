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
