/*
 * Starts the ad service before the first frame and gates the ad calls on what the service reports
 * back. Listen subscribes to Started, BeforeFirstFrame calls StartUp, and the flag turns true only
 * when Started is raised. The subscription must therefore be in place before that event, or the
 * banner calls and the interstitial request stay blocked. Calls that come too early are dropped,
 * not queued.
 */
using Quorvane.Host;

/// <summary>
/// A stand-alone driver of the host's ad service, outside the game's namespace and the hub: it starts the
/// service with the Android key and passes the application's pause on. Its banner and interstitial
/// operations wait for the service to be ready; nothing in the game calls them.
/// </summary>
public sealed class AdsManager : Component
{
    public string androidAppKey = "";
    public string iosAppKey = "";
    /// <summary>
    /// Read at each LoadBanner call, so a change reaches only banners requested afterwards.
    /// </summary>
    public BannerPosition bannerAdPosition = BannerPosition.Bottom;
    /// <summary>
    /// Set by SdkInitialized and never cleared here, so it stays true even after Listen(false).
    /// </summary>
    private bool _sdkReady;

    private AdService Ads => Host.Services.Ads;

    internal bool SdkReady => _sdkReady;

    // The service outlives the scene, so what is subscribed here leaves with the component.

    protected override void BeforeFirstFrame()
    {
        Ads.CheckIntegration();
        Ads.StartUp(androidAppKey);
    }

    /// <summary>
    /// Forwarded without checking _sdkReady, so a pause during start-up also reaches the service.
    /// </summary>
    protected override void WhenApplicationPaused(bool paused) => Ads.SetPauseState(paused);

    private void SdkInitialized() => _sdkReady = true;

    /// <summary>
    /// A call before Started does nothing and is not replayed once the service is ready; the caller
    /// has to ask again.
    /// </summary>
    internal void LoadBanner()
    {
        if (_sdkReady) Ads.RequestBanner(BannerSize.Adaptive, bannerAdPosition);
    }

    internal void ShowBanner()
    {
        if (_sdkReady) Ads.RevealBanner();
    }

    internal void HideBanner()
    {
        if (_sdkReady) Ads.ConcealBanner();
    }

    internal void DestroyBanner()
    {
        if (_sdkReady) Ads.DiscardBanner();
    }

    internal void LoadInterstitialAd()
    {
        if (_sdkReady) Ads.RequestInterstitial();
    }

    /// <summary>
    /// Tests for a ready interstitial, not _sdkReady, because a started service need not have an ad
    /// loaded. When none is ready it returns without requesting one.
    /// </summary>
    internal void ShowInterstitialAd()
    {
        if (Ads.InterstitialReady) Ads.PresentInterstitial();
    }

    internal void LoadRewardedAds() { }

    internal void ShowRewardedAds() { }

    protected override void Listen(bool on)
    {
        // Removal works because delegates made from the same method on the same object compare
        // equal, so -= finds the one that += added.
        if (on) Ads.Started += SdkInitialized;
        else Ads.Started -= SdkInitialized;
        // Handlers are matched by position and many share a signature, so keep the order when
        // editing: a swapped pair can still compile.
        Ads.OnBanner.Listen(new BannerHandlers(
            BannerOnAdLoadedEvent, BannerOnAdLoadFailedEvent, BannerOnAdClickedEvent,
            BannerOnAdScreenPresentedEvent, BannerOnAdScreenDismissedEvent, BannerOnAdLeftApplicationEvent), on);
        Ads.OnInterstitial.Listen(new InterstitialHandlers(
            InterstitialOnAdReadyEvent, InterstitialOnAdLoadFailed, InterstitialOnAdOpenedEvent, InterstitialOnAdClickedEvent,
            InterstitialOnAdShowSucceededEvent, InterstitialOnAdShowFailedEvent, InterstitialOnAdClosedEvent), on);
        Ads.OnVideo.Listen(new VideoHandlers(
            RewardedVideoOnAdOpenedEvent, RewardedVideoOnAdClosedEvent, RewardedVideoOnAdAvailable, RewardedVideoOnAdUnavailable,
            RewardedVideoOnAdShowFailedEvent, RewardedVideoOnAdRewardedEvent, RewardedVideoOnAdClickedEvent), on);
    }

    /// <summary>
    /// The ad event handlers from here down have empty bodies, so no ad event changes this
    /// component's state.
    /// </summary>
    private void BannerOnAdLoadedEvent(AdInfo info) { }

    private void BannerOnAdLoadFailedEvent(AdError error) { }

    private void BannerOnAdClickedEvent(AdInfo info) { }

    private void BannerOnAdScreenPresentedEvent(AdInfo info) { }

    private void BannerOnAdScreenDismissedEvent(AdInfo info) { }

    private void BannerOnAdLeftApplicationEvent(AdInfo info) { }

    private void InterstitialOnAdReadyEvent(AdInfo info) { }

    private void InterstitialOnAdLoadFailed(AdError error) { }

    private void InterstitialOnAdOpenedEvent(AdInfo info) { }

    private void InterstitialOnAdClickedEvent(AdInfo info) { }

    private void InterstitialOnAdShowSucceededEvent(AdInfo info) { }

    private void InterstitialOnAdShowFailedEvent(AdError error, AdInfo info) { }

    private void InterstitialOnAdClosedEvent(AdInfo info) { }

    private void RewardedVideoOnAdOpenedEvent(AdInfo info) { }

    private void RewardedVideoOnAdClosedEvent(AdInfo info) { }

    private void RewardedVideoOnAdAvailable(AdInfo info) { }

    private void RewardedVideoOnAdUnavailable() { }

    private void RewardedVideoOnAdShowFailedEvent(AdError error, AdInfo info) { }

    private void RewardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo info) { }

    private void RewardedVideoOnAdClickedEvent(AdPlacement placement, AdInfo info) { }
}
