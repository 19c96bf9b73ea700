using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game's advertising policy over whichever provider binds on the hub: the banner shortly after
/// start-up, an interstitial after some levels, and the rewarded offers of coins and time. Taking an offer
/// spares the player that level's interstitial.
/// </summary>
public sealed class AdsManager : Component
{
    private const int RewardCoins = 100;
    private const int RewardSeconds = 50;
    private const float BannerDelay = 1f;
    private const int InterstitialEvery = 3;

    public IAds? AdsRef;
    public SceneObject? adPanel;
    private bool _showIntertestialAds;
    private bool _rewardAdsLoaded;

    protected override void Listen(bool on)
    {
        GameEvents.ShowAdsPanel.Listen(ShowAdsPanel, on);
        GameEvents.BindToAdManager.Listen(SetAdPluginRef, on);
        GameEvents.OnLevelComplete.Listen(ShowIntertestialAd, on);
        GameEvents.OnLevelLoaded.Listen(OnNewLevelStarted, on);
    }

    /// <summary>
    /// The loader has not stored the new number yet, so this tests the level played before: 0 for the first
    /// level after start, the level's own number on a replay.
    /// </summary>
    private void OnNewLevelStarted(LevelData level)
    {
        var previous = GameEvents.CurrentLevel;
        _showIntertestialAds = previous >= 1 && previous % InterstitialEvery == 0;
        _rewardAdsLoaded = false;
    }

    private void SetAdPluginRef(IAds adPlugin)
    {
        AdsRef = adPlugin;
        adPlugin.InitializeAds(() => StartRoutine(LoadAds()));
    }

    private IEnumerator<Wait> LoadAds()
    {
        yield return Wait.Seconds(BannerDelay);
        ShowBannerAd();
    }

    private void ShowBannerAd() => AdsRef?.ShowBannerAds();

    public void ShowIntertestialAd()
    {
        if (AdsRef != null && !_rewardAdsLoaded && _showIntertestialAds) AdsRef.ShowIntertestialAd(OnAdClosed);
    }

    private void ShowAdsPanel() => ShowAdsPanel(true);

    /// <summary>Freezes game time without announcing a pause, so the pause panel and the music stay as they are.</summary>
    private void ShowAdsPanel(bool showPanel)
    {
        adPanel?.SetShown(showPanel);
        Clock.TimeScale = showPanel ? 0f : 1f;
    }

    public void OnCancelButtonPressed() => ShowAdsPanel(false);

    /// <summary>The close action of every request made here, interstitials included.</summary>
    private void OnAdClosed() => ShowAdsPanel(false);

    public void OnWatchAdButtonPressed() => AdsRef?.ShowRewardAd(OnRewardAdComplete, OnAdClosed);

    private void OnRewardAdComplete()
    {
        GameEvents.AddCoins.Raise(RewardCoins);
        ShowAdsPanel(false);
        _rewardAdsLoaded = true;
    }

    /// <summary>The time is granted at once, video or not; a video that pays grants it again from 50.</summary>
    public void OnWatchAdForTimeButtonPressed()
    {
        OnRewardTimeAdComplete();
        AdsRef?.ShowRewardAd(OnRewardTimeAdComplete, OnAdClosed);
    }

    private void OnRewardTimeAdComplete()
    {
        GameEvents.AddTime.Raise(RewardSeconds);
        _rewardAdsLoaded = true;
    }
}
