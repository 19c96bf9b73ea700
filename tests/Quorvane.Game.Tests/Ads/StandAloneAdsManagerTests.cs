/*
 * Runs the standalone AdsManager component against the local ad service and checks which of its
 * calls take effect before SdkReady turns true. Manager() brings the service up by hand and
 * returns a manager that is not ready yet; the tests then call the manager, step frames and read
 * the outcome from the service itself. Each test owns its TestGame and disposes it at the end.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class StandAloneAdsManagerTests
{
    /// <summary>A service with a banner and an interstitial already loaded, and the manager just past its first frame.</summary>
    private static (TestGame game, global::AdsManager manager) Manager(bool bannerRevealed = false, bool interstitialLoaded = false)
    {
        var game = new TestGame(ads: new AdSettings { InitialisationDelay = 0, LoadDelay = 0, InterstitialCloseDelay = 0 });
        var ads = game.Host.Services.Ads;
        // Every delay is zero, so Tick(0) is enough to finish start-up, and the later Tick(0)
        // finishes the loads requested in between.
        ads.StartUp("");
        ads.Tick(0);
        ads.RequestBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        // Loaded only on demand, because the waiting test needs InterstitialReady to be false from
        // the outset.
        if (interstitialLoaded) ads.RequestInterstitial();
        ads.Tick(0);
        if (bannerRevealed) ads.RevealBanner();
        global::AdsManager? manager = null;
        game.Load(s => manager = s.CreateObject("Ads").Attach(new global::AdsManager { androidAppKey = "a", iosAppKey = "i" }));
        return (game, manager!);
    }

    /// <summary>
    /// The hide and destroy cases start from a revealed banner; on a hidden one an early call could
    /// pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData("LoadBanner", false)]
    [InlineData("ShowBanner", false)]
    [InlineData("HideBanner", true)]
    [InlineData("DestroyBanner", true)]
    [InlineData("LoadInterstitialAd", false)]
    public void Banner_and_interstitial_loading_wait_until_the_service_reports_ready(string operation, bool bannerRevealed)
    {
        var (game, manager) = Manager(bannerRevealed);
        using var _ = game;
        var ads = game.Host.Services.Ads;
        // The loaded banner sits at the bottom, so a LoadBanner that got through early would show
        // up as a changed position.
        manager.bannerAdPosition = BannerPosition.Top;
        var banner = ads.Banner;
        Assert.False(manager.SdkReady);

        Action act = operation switch
        {
            "LoadBanner" => manager.LoadBanner,
            "ShowBanner" => manager.ShowBanner,
            "HideBanner" => manager.HideBanner,
            "DestroyBanner" => manager.DestroyBanner,
            _ => manager.LoadInterstitialAd,
        };
        act();
        // SdkReady turns true in this frame, and the banner must still equal the state captured
        // before the early call.
        game.Player.Step();

        Assert.True(manager.SdkReady);
        Assert.Equal(banner, ads.Banner);
        Assert.False(ads.InterstitialReady);
    }

    [Fact]
    public void Showing_an_interstitial_asks_the_service_even_before_ready()
    {
        var (game, manager) = Manager(interstitialLoaded: true);
        using var _ = game;
        Assert.False(manager.SdkReady);
        manager.ShowInterstitialAd();
        Assert.Equal(FullWindowAd.Interstitial, game.Host.Services.Ads.FullWindow.Kind);
    }

    [Fact]
    public void A_fresh_manager_loads_its_banner_at_the_bottom_once_ready_and_hears_nothing_once_gone()
    {
        var game = new TestGame(ads: new AdSettings { InitialisationDelay = 0.5f, LoadDelay = 0 });
        using var _ = game;
        var ads = game.Host.Services.Ads;
        global::AdsManager? manager = null;
        game.Load(s => manager = s.CreateObject("Ads").Attach(new global::AdsManager()));
        Assert.Equal(BannerPosition.Bottom, manager!.bannerAdPosition);
        // The check was recorded before the half second of initialisation had run, hence "not
        // started".
        Assert.StartsWith("Local ad service: not started", ads.LastIntegrationCheck, StringComparison.Ordinal);
        game.Player.Run(0.5f);
        Assert.True(manager.SdkReady);

        manager.LoadBanner();
        manager.ShowBanner();
        game.Player.Step();
        Assert.Equal(new BannerState(true, true, BannerPosition.Bottom, BannerSize.Adaptive, "Your ad here"), ads.Banner);

        var gone = new global::AdsManager();
        game.Scene.CreateObject("Gone").Attach(gone);
        game.Player.Step();
        // Destroyed after a single frame, while this test still holds the component, so its
        // SdkReady can be read after the next frame.
        gone.Object.Destroy();
        game.Player.Step();
        Assert.False(gone.SdkReady);
    }
}
