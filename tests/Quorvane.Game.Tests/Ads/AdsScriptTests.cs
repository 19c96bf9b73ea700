/*
 * Tests AdsScript alone in a small scene, between the game's callbacks and the host's ad service.
 * The script offers itself through the BindToAdManager event, InitializeAds starts the service,
 * and show requests made afterwards are passed on to it. Timing decides the results: with the
 * quick settings, start-up and loading take 0.1 s each.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class AdsScriptTests
{
    /// <summary>
    /// Subscribes before the scene loads, so an offer made as soon as the script starts is still
    /// caught. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (TestGame game, AdsScript script, List<IAds> bound) Provider(AdSettings? settings = null)
    {
        var game = new TestGame(ads: settings ?? AdsGame.Quick());
        var bound = new List<IAds>();
        GameEvents.BindToAdManager.Subscribe(bound.Add);
        AdsScript? script = null;
        game.Load(s => script = s.CreateObject("Ads").Attach(new AdsScript { app_Key = "k" }));
        return (game, script!, bound);
    }

    [Fact]
    public void It_offers_itself_once_and_on_start_up_runs_the_callback_then_asks_for_a_bottom_banner_and_an_interstitial()
    {
        var (game, script, bound) = Provider();
        using var _ = game;
        var ads = game.Host.Services.Ads;
        var initialisedWhenCalledBack = new List<bool>();
        // Several frames are run so that an offer repeated on each frame would show up as a second
        // entry.
        game.Player.Step(3);
        Assert.Same(script, Assert.Single(bound));

        script.ShowBannerAds();
        script.InitializeAds(() => initialisedWhenCalledBack.Add(script.IsInitialized));
        game.Player.Run(0.1f);
        // The start-up callback runs while IsInitialized is still false, so code inside it cannot
        // rely on that flag.
        Assert.Equal([false], initialisedWhenCalledBack);
        Assert.True(ads.WatchesNetwork);
        Assert.Contains("key given", ads.CheckIntegration(), StringComparison.Ordinal);

        game.Player.Run(0.1f);
        Assert.Equal(new BannerState(true, true, BannerPosition.Bottom, BannerSize.Adaptive, "Your ad here"), ads.Banner);
        Assert.True(script.BannerAdsAvailable);
        Assert.True(ads.InterstitialReady);
        script.HideBannerAds();
        Assert.False(ads.Banner.Visible);
    }

    [Fact]
    public void Requests_before_start_up_has_completed_run_no_callback()
    {
        var settings = AdsGame.Quick();
        settings.InitialisationDelay = 1f;
        var (game, script, _) = Provider(settings);
        using var __ = game;
        var calls = new List<string>();
        script.InitializeAds(() => { });
        // Stops at 0.9 s of a 1 s start-up, just before the service is ready. The 2 s run later
        // goes well past start-up and loading, which shows that early requests are dropped, not
        // kept for later.
        game.Player.Run(0.9f);

        script.ShowRewardAd(() => calls.Add("reward"), () => calls.Add("closed"));
        script.ShowIntertestialAd(() => calls.Add("closed"));
        game.Player.Run(2f);

        Assert.Empty(calls);
        Assert.False(game.Host.Services.Ads.CoversWindow);
    }

    [Fact]
    public void A_closed_interstitial_runs_the_close_action_then_loads_the_next_and_a_request_at_once_still_goes_to_the_service()
    {
        var (game, script, _) = Provider();
        using var __ = game;
        var ads = game.Host.Services.Ads;
        var calls = new List<string>();
        // The second request has no visible effect of its own, so the service's failure event is
        // recorded to prove that it got there.
        ads.OnInterstitial.ShowFailed += (e, _) => calls.Add($"show failed {e.Code}");
        script.InitializeAds(() => { });
        game.Player.Run(0.3f);

        script.ShowIntertestialAd(() => calls.Add($"closed, next loading {ads.InterstitialReady}"));
        game.Player.Run(0.5f);
        ads.Close();
        // Asked for straight after the close, inside the 0.1 s load delay, so it fails with
        // NothingLoaded and its close action never runs. The first close action sees
        // InterstitialReady as False because it runs before the next ad has loaded.
        script.ShowIntertestialAd(() => calls.Add("second closed"));
        game.Player.Run(0.2f);

        Assert.Equal(["closed, next loading False", $"show failed {AdError.NothingLoaded}"], calls);
        Assert.True(ads.InterstitialReady);
    }
}
