namespace Quorvane.Host;

/// <summary>One listener's handler for each banner notification, hooked on and off together.</summary>
public sealed record BannerHandlers(
    Action<AdInfo> Loaded,
    Action<AdError> LoadFailed,
    Action<AdInfo> Clicked,
    Action<AdInfo> ScreenPresented,
    Action<AdInfo> ScreenDismissed,
    Action<AdInfo> LeftApplication);
