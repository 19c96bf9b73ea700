using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Where a click on a drawn ad goes: the close button once it is offered, else the ad itself, never the game.</summary>
public sealed class AdClicksTests
{
    private static readonly Vector2 OnClose = AdLayout.CloseCentre + new Vector2(30, 30);
    private static readonly Vector2 MidScreen = new(540, 960);
    private static readonly Vector2 OnBanner = new(540, Canvas.ReferenceHeight - 20);

    private static (AdService ads, List<string> heard) Service(float closeDelay)
    {
        var ads = new AdService(new AdSettings { InitialisationDelay = 0, LoadDelay = 0, InterstitialCloseDelay = closeDelay });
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
    public void A_click_goes_to_the_ad_on_top(string showing, float closeDelay, string where, bool taken, string? heard)
    {
        var (ads, log) = Service(closeDelay);
        if (showing == "interstitial") ads.PresentInterstitial();
        else if (showing == "video") ads.PresentVideo();
        var at = where switch { "close" => OnClose, "banner" => OnBanner, _ => MidScreen };

        Assert.Equal(taken, AdClicks.Route(ads, at, shownFor: 1, RectF.Empty));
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

        Assert.True(AdClicks.Route(ads, at, shownFor: 0.3f, RectF.Empty));
        Assert.Empty(log);
        Assert.True(AdClicks.Route(ads, at, shownFor: 0.6f, RectF.Empty));
        Assert.Single(log);
    }

    [Fact]
    public void What_the_game_draws_over_the_banner_takes_the_clicks_there()
    {
        var (ads, log) = Service(closeDelay: 0);
        var card = new RectF(0, Canvas.ReferenceHeight - 300, Canvas.ReferenceWidth, 300);
        Assert.False(AdClicks.Route(ads, OnBanner, shownFor: 0, card));
        Assert.Empty(log);
    }
}
