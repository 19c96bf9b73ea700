namespace Quorvane;

/// <summary>The game's way to advertising. A request that cannot be served is dropped without calling back.</summary>
public interface IAds
{
    void InitializeAds(Action OnInitializationSuccess);

    void ShowBannerAds();

    void HideBannerAds();

    void ShowIntertestialAd(Action OnAdClosed);

    void ShowRewardAd(Action OnAdComplete, Action OnAdClosed);
}
