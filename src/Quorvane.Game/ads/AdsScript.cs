using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game's one ad provider: it drives the host's ad service and offers itself to the ad offers on the
/// hub before its first frame. Requests it cannot serve are dropped without calling back. The stored
/// callbacks stay until a later request replaces them; one close slot serves interstitials and videos.
/// </summary>
public sealed class AdsScript : Component, IAds
{
    public string app_Key = "";
    private bool _initialized;
    private bool _rewardAdsAvailable;
    private bool _intertestialAdsAvaialble;
    private bool _bannerAdsAvailable;
    private Action? _onRewardAdWatched;
    private Action? _onAdClosed;
    private Action? _onInitialized;

    private bool _awaitingStart;

    private AdService Ads => Host.Services.Ads;

    internal bool IsInitialized => _initialized;

    internal bool BannerAdsAvailable => _bannerAdsAvailable;

    // The service outlives the scene: what this script hears from it goes quiet while it is disabled.
    protected override void WhenEnabled()
    {
        if (_awaitingStart) Ads.Started += SdkInitializationCompletedEvent;
        if (_initialized) RegisterAllCallbacks(true);
    }

    protected override void WhenDisabled()
    {
        if (_awaitingStart) Ads.Started -= SdkInitializationCompletedEvent;
        if (_initialized) RegisterAllCallbacks(false);
    }

    protected override void BeforeFirstFrame() => GameEvents.BindToAdManager.Raise(this);

    public void InitializeAds(Action OnInitializationSuccess)
    {
        _onInitialized = OnInitializationSuccess;
        Ads.StartUp(app_Key, AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner);
        if (_awaitingStart) return;
        _awaitingStart = true;
        Ads.Started += SdkInitializationCompletedEvent;
    }

    private void SdkInitializationCompletedEvent()
    {
        // Heard once: a later start-up by someone else must not register everything a second time.
        Ads.Started -= SdkInitializationCompletedEvent;
        _awaitingStart = false;
        _onInitialized?.Invoke();
        Ads.WatchNetwork(true);
        // A second start-up must not attach every handler again: the coin video would pay twice.
        var first = !_initialized;
        _initialized = true;
        if (first) RegisterAllCallbacks(true);
        Ads.RequestBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        Ads.RequestInterstitial();
    }

    public void ShowBannerAds() => Ads.RevealBanner();

    public void HideBannerAds() => Ads.ConcealBanner();

    public void ShowIntertestialAd(Action OnAdClosed)
    {
        if (!_initialized) return;
        if (!_intertestialAdsAvaialble)
        {
            _intertestialAdsAvaialble = Ads.InterstitialReady;
            if (!_intertestialAdsAvaialble) return;
        }
        _onAdClosed = OnAdClosed;
        Ads.PresentInterstitial();
    }

    public void ShowRewardAd(Action OnAdComplete, Action OnAdClosed)
    {
        if (!_initialized) return;
        if (!_rewardAdsAvailable)
        {
            _rewardAdsAvailable = Ads.VideoAvailable;
            if (!_rewardAdsAvailable) return;
        }
        _onRewardAdWatched = OnAdComplete;
        _onAdClosed = OnAdClosed;
        Ads.PresentVideo();
    }

    private void RegisterAllCallbacks(bool on)
    {
        RegisterRewardAdsCallbacks(on);
        RegisterInterstialAdsCallbacks(on);
        RegisterBannerAdsCallbacks(on);
    }

    // In the order the start-up registers them: videos, then interstitials, then the banner.
    private void RegisterRewardAdsCallbacks(bool on) => Ads.OnVideo.Listen(new VideoHandlers(
        RewardedVideoOnAdOpenedEvent, RewardedVideoOnAdClosedEvent, RewardedVideoOnAdAvailable, RewardedVideoOnAdUnavailable,
        RewardedVideoOnAdShowFailedEvent, RewardedVideoOnAdRewardedEvent, RewardedVideoOnAdClickedEvent), on);

    private void RegisterInterstialAdsCallbacks(bool on) => Ads.OnInterstitial.Listen(new InterstitialHandlers(
        InterstitialOnAdReadyEvent, InterstitialOnAdLoadFailed, InterstitialOnAdOpenedEvent, InterstitialOnAdClickedEvent,
        InterstitialOnAdShowSucceededEvent, InterstitialOnAdShowFailedEvent, InterstitialOnAdClosedEvent), on);

    private void RegisterBannerAdsCallbacks(bool on) => Ads.OnBanner.Listen(new BannerHandlers(
        BannerOnAdLoadedEvent, BannerOnAdLoadFailedEvent, BannerOnAdClickedEvent,
        BannerOnAdScreenPresentedEvent, BannerOnAdScreenDismissedEvent, BannerOnAdLeftApplicationEvent), on);

    private void RewardedVideoOnAdOpenedEvent(AdInfo info) { }

    private void RewardedVideoOnAdClosedEvent(AdInfo info) => _onAdClosed?.Invoke();

    private void RewardedVideoOnAdAvailable(AdInfo info) => _rewardAdsAvailable = true;

    private void RewardedVideoOnAdUnavailable() => _rewardAdsAvailable = false;

    private void RewardedVideoOnAdShowFailedEvent(AdError error, AdInfo info) { }

    private void RewardedVideoOnAdRewardedEvent(AdPlacement placement, AdInfo info) => _onRewardAdWatched?.Invoke();

    private void RewardedVideoOnAdClickedEvent(AdPlacement placement, AdInfo info) { }

    private void InterstitialOnAdReadyEvent(AdInfo info) => _intertestialAdsAvaialble = true;

    private void InterstitialOnAdLoadFailed(AdError error) { }

    private void InterstitialOnAdOpenedEvent(AdInfo info) { }

    private void InterstitialOnAdClickedEvent(AdInfo info) { }

    private void InterstitialOnAdShowSucceededEvent(AdInfo info) { }

    private void InterstitialOnAdShowFailedEvent(AdError error, AdInfo info) { }

    private void InterstitialOnAdClosedEvent(AdInfo info)
    {
        _onAdClosed?.Invoke();
        Ads.RequestInterstitial();
    }

    private void BannerOnAdLoadedEvent(AdInfo info) => _bannerAdsAvailable = true;

    private void BannerOnAdLoadFailedEvent(AdError error) { }

    private void BannerOnAdClickedEvent(AdInfo info) { }

    private void BannerOnAdScreenPresentedEvent(AdInfo info) { }

    private void BannerOnAdScreenDismissedEvent(AdInfo info) { }

    private void BannerOnAdLeftApplicationEvent(AdInfo info) { }
}
