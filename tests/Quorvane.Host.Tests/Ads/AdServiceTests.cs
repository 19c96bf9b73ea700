/*
 * Drives an AdService through hand-fed ticks and checks which events it raises, in what order, and
 * what state it shows in between. Service attaches recorders to the events, and the tests compare
 * the strings gathered in _heard with an expected list, so order of delivery is part of what is
 * checked. Simulated time moves through Tick, mostly by way of Run. A test therefore ticks past
 * the start-up delay before it requests an ad, and past the load delay before it shows one.
 */
namespace Quorvane.Host.Tests;

public sealed class AdServiceTests
{
    /// <summary>
    /// Shared by the handlers in Service and the assertions. xUnit makes a new instance of the
    /// class for each test case, so the list starts empty; tests interested in a later stretch
    /// clear it first.
    /// </summary>
    private readonly List<string> _heard = [];

    /// <summary>
    /// Handlers are attached before the caller can reach StartUp, so no start-up event is missed.
    /// Failures are recorded with their code, which the tests tie to a situation: 1 before start-up
    /// completes, 2 for no fill, 3 for showing what is not loaded, 4 while another ad is being
    /// shown.
    /// </summary>
    private AdService Service(AdSettings? settings = null)
    {
        var ads = new AdService(settings ?? new AdSettings { InitialisationDelay = 0.2f, LoadDelay = 0.5f });
        ads.Started += () => _heard.Add("started");
        ads.OnVideo.Opened += _ => _heard.Add("video opened");
        ads.OnVideo.Closed += _ => _heard.Add("video closed");
        ads.OnVideo.Available += _ => _heard.Add("video available");
        ads.OnVideo.Unavailable += () => _heard.Add("video unavailable");
        ads.OnVideo.ShowFailed += (e, _) => _heard.Add($"video show failed {e.Code}");
        ads.OnVideo.Rewarded += (p, _) => _heard.Add($"rewarded {p.RewardAmount}");
        ads.OnInterstitial.Ready += _ => _heard.Add("interstitial ready");
        ads.OnInterstitial.LoadFailed += e => _heard.Add($"interstitial load failed {e.Code}");
        ads.OnInterstitial.Opened += _ => _heard.Add("interstitial opened");
        ads.OnInterstitial.ShowSucceeded += _ => _heard.Add("interstitial shown");
        ads.OnInterstitial.ShowFailed += (e, _) => _heard.Add($"interstitial show failed {e.Code}");
        ads.OnInterstitial.Closed += _ => _heard.Add("interstitial closed");
        ads.OnBanner.Loaded += _ => _heard.Add("banner loaded");
        ads.OnBanner.LoadFailed += e => _heard.Add($"banner load failed {e.Code}");
        ads.OnBanner.Clicked += _ => _heard.Add("banner clicked");
        return ads;
    }

    /// <summary>
    /// Ticks whole frames until the span is covered. The 1e-4 margin absorbs float rounding: 0.5 s
    /// at 0.1 a frame gives five ticks, with t at 0 to 0.4, where a sum landing just under 0.5
    /// would otherwise add a sixth.
    /// </summary>
    private static void Run(AdService ads, float seconds, float frame = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame) ads.Tick(frame);
    }

    [Fact]
    public void Nothing_is_served_before_start_up_completes_and_the_report_never_holds_the_key()
    {
        var ads = Service();
        ads.RequestBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        ads.RequestInterstitial();
        ads.StartUp("secret-key-123", AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner);
        // StartUp has been called but has not completed, so this request is refused with code 1
        // like the two made before it.
        ads.RequestInterstitial();
        Assert.Equal("Local ad service: starting; key given; fill: rewarded video, interstitial, banner", ads.CheckIntegration());
        ads.Tick(0.1f);
        Assert.False(ads.IsStarted);

        // 0.1 + 0.1 reaches the start-up delay of 0.2, so this second tick is the one that
        // completes it.
        ads.Tick(0.1f);
        Assert.True(ads.IsStarted);
        Assert.Equal(["banner load failed 1", "interstitial load failed 1", "interstitial load failed 1", "started"], _heard);
        Assert.DoesNotContain("secret", ads.CheckIntegration(), StringComparison.Ordinal);

        // The refused requests were dropped, not queued: the video loads by itself within the 0.5
        // s, while an interstitial would need a new request.
        Run(ads, 0.5f);
        Assert.True(ads.VideoAvailable);
        Assert.False(ads.InterstitialReady);
    }

    [Fact]
    public void Starting_an_already_started_service_answers_the_new_caller_too()
    {
        var ads = Service();
        ads.StartUp("");
        // Joins the start-up already in progress, so these two calls share one "started". The
        // third call comes after completion and gets its own by the next tick, even one of zero
        // length, which makes two.
        ads.StartUp("");
        Run(ads, 0.2f);
        ads.StartUp("");
        ads.Tick(0);
        Assert.Equal(2, _heard.Count(h => h == "started"));
    }

    [Fact]
    public void With_no_fill_nothing_becomes_available_and_shows_fail()
    {
        var ads = Service(new AdSettings { HasBanner = false, HasInterstitial = false, HasRewardedVideo = false, InitialisationDelay = 0, LoadDelay = 0.5f });
        ads.StartUp("key");
        ads.Tick(0);
        ads.RequestBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        ads.RevealBanner();
        ads.RequestInterstitial();
        Run(ads, 2f);
        ads.PresentInterstitial();
        ads.PresentVideo();

        Assert.False(ads.Banner.Loaded || ads.Banner.Visible || ads.InterstitialReady || ads.VideoAvailable || ads.CoversWindow);
        // The missing video is reported once as unavailable although nothing requested it, whereas
        // banner and interstitial fail in answer to their requests.
        Assert.Equal(["started", "banner load failed 2", "interstitial load failed 2", "video unavailable",
            "interstitial show failed 3", "video show failed 3"], _heard);
        Assert.EndsWith("fill: none", ads.CheckIntegration(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_banner_is_seen_only_while_loaded_and_revealed_wherever_it_was_asked_for()
    {
        var ads = Service(new AdSettings { InitialisationDelay = 0, LoadDelay = 0.5f });
        ads.StartUp("");
        ads.Tick(0);
        // Revealing before a banner exists is remembered, so the banner shows as soon as it loads.
        // The click below comes too early and is not reported.
        ads.RevealBanner();
        ads.RequestBanner(BannerSize.Adaptive, BannerPosition.Top);
        ads.ClickBanner();
        Assert.False(ads.Banner.Visible);

        Run(ads, 0.5f);
        Assert.Equal(new BannerState(true, true, BannerPosition.Top, BannerSize.Adaptive, "Your ad here"), ads.Banner);
        ads.ClickBanner();
        ads.ConcealBanner();
        Assert.False(ads.Banner.Visible);
        // Revealed again first, so that the discard has a visible banner to take away.
        ads.RevealBanner();
        ads.DiscardBanner();
        Assert.False(ads.Banner.Loaded || ads.Banner.Visible);
        // The filter leaves out video events, because a StartUp that names no units loads a video
        // as well.
        Assert.Equal(["started", "banner loaded", "banner clicked"], _heard.Where(h => h.StartsWith("banner", StringComparison.Ordinal) || h == "started"));
    }

    [Fact]
    public void An_interstitial_with_a_lead_in_is_announced_at_once_and_covers_the_window_only_after_it()
    {
        var ads = Service(new AdSettings { InitialisationDelay = 0, LoadDelay = 0.5f, InterstitialCloseDelay = 3f, InterstitialLeadIn = 2f });
        var covers = new List<bool>();
        // Records changes rather than the state at each tick, so [true] further down means exactly
        // one switch to covered.
        ads.CoversWindowChanged += covers.Add;
        ads.StartUp("", AdUnit.Interstitial);
        ads.Tick(0);
        ads.RequestInterstitial();
        Run(ads, 0.5f);
        // Drops "started" and "interstitial ready", so the lists below begin with the show.
        _heard.Clear();

        ads.PresentInterstitial();
        Assert.Equal(["interstitial opened", "interstitial shown"], _heard);
        Assert.Equal(FullWindowAd.None, ads.FullWindow.Kind);
        Assert.False(ads.CoversWindow);
        // Neither call ends the lead-in: no "interstitial closed" is heard, and the next show
        // still fails with 4.
        ads.Click();
        ads.Close();
        ads.PresentInterstitial(); // one at a time, lead-in or not
        Assert.Equal(["interstitial opened", "interstitial shown", "interstitial show failed 4"], _heard);

        // 1.9 s is one tick short of the 2 s lead-in; the following 0.1 s brings the cover.
        Run(ads, 1.9f);
        Assert.Empty(covers);
        Run(ads, 0.1f);
        Assert.Equal([true], covers);
        Assert.Equal(new FullWindowState(FullWindowAd.Interstitial, 0, false, false, "Your ad here"), ads.FullWindow);

        // The close delay counts from the covering, not from the show.
        Run(ads, 2.9f);
        Assert.False(ads.FullWindow.CanClose);
        Run(ads, 0.1f);
        ads.Close();
        Assert.Equal([true, false], covers);
        Assert.Equal("interstitial closed", _heard[^1]);
    }

    [Fact]
    public void An_interstitial_covers_the_window_until_closed_after_its_delay_and_must_load_again()
    {
        var ads = Service(new AdSettings { InitialisationDelay = 0, LoadDelay = 0.5f, InterstitialCloseDelay = 3f });
        var covers = new List<bool>();
        ads.CoversWindowChanged += covers.Add;
        ads.StartUp("", AdUnit.Interstitial);
        ads.Tick(0);
        ads.RequestInterstitial();
        // Asking again while the first request is loading adds nothing: the list at the end holds
        // one "interstitial ready".
        ads.RequestInterstitial();
        Run(ads, 0.5f);
        ads.PresentInterstitial();
        // Fails with 4 rather than 3 although no video was loaded, StartUp having named the
        // interstitial alone. The ad on screen takes precedence over the missing video.
        ads.PresentVideo();
        Assert.Equal(new FullWindowState(FullWindowAd.Interstitial, 0, false, false, "Your ad here"), ads.FullWindow);

        Run(ads, 2.9f);
        // At 2.9 s of the 3 s delay a close is ignored and raises no event.
        ads.Close();
        Assert.True(ads.CoversWindow);
        Run(ads, 0.1f);
        Assert.True(ads.FullWindow.CanClose);
        // The first call closes the ad; the second finds nothing open and repeats neither the
        // event nor the cover change.
        ads.Close();
        ads.Close();

        Assert.False(ads.CoversWindow);
        Assert.False(ads.InterstitialReady);
        Assert.Equal([true, false], covers);
        Assert.Equal(["started", "interstitial ready", "interstitial opened", "interstitial shown", "video show failed 4", "interstitial closed"], _heard);
        ads.PresentInterstitial();
        Assert.Equal("interstitial show failed 3", _heard[^1]);
    }

    /// <summary>
    /// Watched time decides the reward: at 0.1 s a frame, 5 s is 50 ticks and reaches the end,
    /// while 4.9 s is 49 ticks and stops one short. RewardAfterClose moves the reward behind the
    /// close event without changing whether it is earned.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, "video opened, video unavailable, rewarded 1, video closed")]
    [InlineData(true, 5f, "video opened, video unavailable, video closed, rewarded 1")]
    [InlineData(false, 4.9f, "video opened, video unavailable, video closed")]
    [InlineData(true, 4.9f, "video opened, video unavailable, video closed")]
    public void A_video_pays_once_only_when_it_runs_to_its_end_and_the_next_one_loads_after_it_closes(bool rewardAfterClose, float watched, string expected)
    {
        var ads = Service(new AdSettings { InitialisationDelay = 0, LoadDelay = 0.5f, VideoLength = 5f, RewardAfterClose = rewardAfterClose });
        ads.StartUp("");
        ads.Tick(0);
        Run(ads, 0.5f);
        _heard.Clear();
        ads.PresentVideo();
        Run(ads, watched);
        Assert.Equal(watched >= 5f, ads.FullWindow.RewardEarned);
        // Holds at 4.9 s too, so a viewer may leave before the end and forgo the reward.
        Assert.True(ads.FullWindow.CanClose);
        ads.Close();
        // Long enough for the next video's 0.5 s load, and for a late or second reward to turn up
        // in the list.
        Run(ads, 10f);

        Assert.Equal(expected, string.Join(", ", _heard.Where(h => h != "video available")));
        Assert.Equal("video available", _heard[^1]);
        Assert.True(ads.VideoAvailable);
    }

    [Fact]
    public void A_video_counts_down_in_real_seconds()
    {
        var ads = Service(new AdSettings { InitialisationDelay = 0, LoadDelay = 0, VideoLength = 5f });
        ads.StartUp("");
        ads.Tick(0);
        // The first zero-length tick completes start-up, the second the zero-delay load that
        // follows it.
        ads.Tick(0);
        ads.PresentVideo();
        // Four ticks of 0.5 s take 2 s off the 5 s video, leaving 3. The longer frame shows that
        // elapsed time is subtracted, not a fixed amount per tick.
        Run(ads, 2f, frame: 0.5f);
        Assert.Equal(3f, ads.FullWindow.SecondsLeft, 3);
        Assert.Equal(FullWindowAd.RewardedVideo, ads.FullWindow.Kind);
    }
}
