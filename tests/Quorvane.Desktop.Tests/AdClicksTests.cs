using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Where a click on a drawn ad goes: the close button once it is offered, else the ad itself, never the game.</summary>
public sealed class AdClicksTests
{
    private static readonly Letterbox Tall = AdLayout.FullWindowFrame(540, 960);
    private static readonly Letterbox Wide = AdLayout.FullWindowFrame(1600, 900);
    private static readonly Vector2 OnClose = AdLayout.CloseCentre(Tall) + new Vector2(30, 30);
    private static readonly Vector2 OnWideClose = AdLayout.CloseCentre(Wide) + new Vector2(30, 30);
    private static readonly Vector2 MidScreen = new(540, 960);
    private static readonly Vector2 OnBanner = new(540, Canvas.ReferenceHeight - 20);
    // On a landscape canvas the banner lies where the settings say, here under a right-hand column, not
    // across the foot of the board.
    private static readonly Vector2 OnWideBanner = new(1500, 1060);
    private static readonly Vector2 UnderWideBoard = new(500, 1060);

    private static (AdService ads, List<string> heard) Service(float closeDelay)
    {
        var ads = new AdService(new AdSettings
        {
            InitialisationDelay = 0,
            LoadDelay = 0,
            InterstitialCloseDelay = closeDelay,
            LandscapeBanner = new Rect(1000, 950, 880, 130),
        });
        var heard = new List<string>();
        ads.OnInterstitial.Closed += _ => heard.Add("interstitial closed");
        ads.OnInterstitial.Clicked += _ => heard.Add("interstitial clicked");
        ads.OnVideo.Closed += _ => heard.Add("video closed");
        ads.OnVideo.Clicked += (_, _) => heard.Add("video clicked");
        ads.OnBanner.Clicked += _ => heard.Add("banner clicked");
        ads.StartUp("");
        ads.Tick(0);
        ads.RequestBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        ads.RequestInterstitial();
        ads.Tick(0);
        ads.RevealBanner();
        return (ads, heard);
    }

    [Theory]
    [InlineData("interstitial", 0f, "close", true, "interstitial closed")]
    [InlineData("interstitial", 3f, "close", true, "interstitial clicked")] // not offered yet
    [InlineData("interstitial", 0f, "middle", true, "interstitial clicked")]
    [InlineData("video", 3f, "close", true, "video closed")] // a video may always be closed
    [InlineData("video", 0f, "banner", true, "video clicked")] // the banner lies beneath
    [InlineData("none", 0f, "banner", true, "banner clicked")]
    [InlineData("none", 0f, "middle", false, null)]
    [InlineData("none", 0f, "wide banner", true, "banner clicked")]
    [InlineData("none", 0f, "under wide board", false, null)]
    [InlineData("video", 3f, "wide close", true, "video closed")] // the wide frame has its close button in its own corner
    [InlineData("video", 3f, "tall close in wide", true, "video clicked")] // ... and none where the tall frame has it
    public void A_click_goes_to_the_ad_on_top(string showing, float closeDelay, string where, bool taken, string? heard)
    {
        var (ads, log) = Service(closeDelay);
        if (showing == "interstitial") ads.PresentInterstitial();
        else if (showing == "video") ads.PresentVideo();
        var wide = where.StartsWith("wide", StringComparison.Ordinal) || where == "under wide board" || where == "tall close in wide";
        var (frame, canvas) = where switch
        {
            "close" => (OnClose, OnClose),
            "banner" => (OnBanner, OnBanner),
            "wide banner" => (MidScreen, OnWideBanner),
            "under wide board" => (MidScreen, UnderWideBoard),
            "wide close" => (OnWideClose, MidScreen),
            "tall close in wide" => (OnClose, MidScreen),
            _ => (MidScreen, MidScreen),
        };

        Assert.Equal(taken, AdClicks.Route(ads, wide ? Wide : Tall, frame, canvas, shownFor: 1, RectF.Empty, wide ? ScreenShape.Landscape : ScreenShape.Portrait,
            wide ? new Rect(0, 0, 1920, 1080) : new Rect(0, 0, 1080, 1920)));
        Assert.Equal(heard == null ? [] : new[] { heard }, log);
    }

    /// <summary>A click meant for the panel under a fresh ad does nothing, to the ad or to the game.</summary>
    [Theory]
    [InlineData("interstitial", "middle")]
    [InlineData("video", "close")]
    public void A_click_in_the_first_half_second_of_an_ad_is_swallowed(string showing, string where)
    {
        var (ads, log) = Service(closeDelay: 0);
        if (showing == "interstitial") ads.PresentInterstitial();
        else ads.PresentVideo();
        var at = where == "close" ? OnClose : MidScreen;

        Assert.True(Portrait(ads, at, shownFor: 0.3f, RectF.Empty));
        Assert.Empty(log);
        Assert.True(Portrait(ads, at, shownFor: 0.6f, RectF.Empty));
        Assert.Single(log);
    }

    [Fact]
    public void What_the_game_draws_over_the_banner_takes_the_clicks_there()
    {
        var (ads, log) = Service(closeDelay: 0);
        var card = new RectF(0, Canvas.ReferenceHeight - 300, Canvas.ReferenceWidth, 300);
        Assert.False(Portrait(ads, OnBanner, shownFor: 0, card));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(0f, Key.Escape, "interstitial closed")]
    [InlineData(0f, Key.Enter, "interstitial closed")]
    [InlineData(3f, Key.Escape, null)] // not offered yet: the key does nothing to it
    public void A_key_closes_a_full_window_ad_that_offers_its_close_and_is_used_up_by_it(float closeDelay, Key key, string? heard)
    {
        var (ads, log) = Service(closeDelay);
        ads.PresentInterstitial();
        var host = new HostRuntime(new HostServices { Random = new SeededRandom(1), Audio = new RecordingAudioOutput(), Ads = ads });
        host.Input.PressKey(key);

        AdClicks.RouteKeys(ads, host.Input);

        Assert.Equal(heard == null ? [] : new[] { heard }, log);
        Assert.Equal(heard == null, host.Input.WasPressed(key));
    }

    /// <summary>A click on the portrait screen, where the full-window frame and the canvas are one.</summary>
    private static bool Portrait(AdService ads, Vector2 at, float shownFor, RectF overBanner) =>
        AdClicks.Route(ads, Tall, at, at, shownFor, overBanner, ScreenShape.Portrait, new Rect(0, 0, 1080, 1920));
}
