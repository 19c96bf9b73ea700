/*
 * Checks how a covering ad and a minimised window together decide whether the application is
 * paused. Host builds a runtime with short ad delays and a scene whose Pauses component logs pause
 * messages and adds up game time. The tests show ads, step the host by hand and compare the flags,
 * the log or the rewards. A video plays on while it pauses the game itself, but stands still when
 * the window is minimised.
 */
namespace Quorvane.Host.Tests;

/// <summary>A full-window ad takes the application away from the game, as on a phone.</summary>
public sealed class AdPauseTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty. The probe
    /// writes to this same list, which keeps its messages in order with the test's own.
    /// </summary>
    private readonly List<string> _log = [];

    private sealed class Pauses(List<string> log) : Component, IRunsEveryFrame
    {
        /// <summary>
        /// Lets a test run code inside a frame, which is how an ad is shown midway through a step.
        /// </summary>
        public Action? OnFrame { get; set; }

        public float GameSeconds { get; private set; }

        protected internal override void BeforeFirstFrame() => StartRoutine(Count());

        protected internal override void WhenApplicationPaused(bool paused) => log.Add(paused ? "paused" : "resumed");

        public void EveryFrame() => OnFrame?.Invoke();

        private IEnumerator<Wait> Count()
        {
            // Waits before adding, so the frame in which the routine starts is not counted. A
            // paused game must leave the sum unchanged.
            while (true)
            {
                yield return Wait.NextFrame;
                GameSeconds += Clock.FrameTime;
            }
        }
    }

    private (HostRuntime host, Pauses probe) Host()
    {
        // Set when the scene is built, which has happened by the time the frames below have run.
        Pauses? probe = null;
        var services = new HostServices
        {
            Random = new SeededRandom(1),
            Audio = new RecordingAudioOutput(),
            Ads = new AdService(new AdSettings { InitialisationDelay = 0, LoadDelay = 0, InterstitialCloseDelay = 1f, VideoLength = 2f }),
        };
        var host = new HostRuntime(services);
        host.RegisterScene("S", s => probe = s.CreateObject("P").Attach(new Pauses(_log)));
        host.LoadScene("S");
        // The order matters: start-up, frames for it to finish, then the request and a frame for
        // the load. With both delays at zero this leaves an interstitial ready to show.
        services.Ads.StartUp("");
        host.Step(0.1f);
        host.Step(0.1f);
        services.Ads.RequestInterstitial();
        host.Step(0.1f);
        return (host, probe!);
    }

    [Fact]
    public void The_application_is_paused_while_an_ad_covers_the_window_and_no_game_time_passes()
    {
        var (host, probe) = Host();
        var ads = host.Services.Ads;
        var before = probe.GameSeconds;
        var rewards = 0;
        ads.OnVideo.Rewarded += (_, _) => rewards++;

        // Shown between frames, so the pause is in force as soon as the call returns.
        ads.PresentVideo();
        Assert.True(host.IsApplicationPaused);
        Assert.True(ads.IsApplicationPaused);
        // Three seconds outlast the 2 s video, so these frames also show that the reward is not
        // paid again after its end.
        for (var i = 0; i < 30; i++) host.Step(0.1f);
        Assert.Equal(before, probe.GameSeconds);
        Assert.Equal(1, rewards);

        ads.Close();
        Assert.False(host.IsApplicationPaused);
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.True(probe.GameSeconds > before);
        Assert.Equal(["paused", "resumed"], _log);
    }

    [Fact]
    public void An_ad_shown_mid_frame_pauses_at_the_frame_end_and_a_minimised_window_outlasts_the_ad()
    {
        var (host, probe) = Host();
        var ads = host.Services.Ads;
        probe.OnFrame = () =>
        {
            ads.PresentInterstitial();
            _log.Add($"frame, paused {host.IsApplicationPaused}");
        };
        // The ad opens during this frame, yet the flag still reads false inside it. The pause
        // message follows once the frame's own code has run.
        host.Step(0.1f);
        probe.OnFrame = null;
        Assert.True(host.IsApplicationPaused);

        host.Step(1f); // the close button's delay runs only while the window is seen
        // The ad has already paused the application, so this second reason must not log a second
        // message.
        host.SetApplicationPaused(true);
        host.Step(1f);
        // The ad is gone but the window is still minimised, so the pause holds until that is
        // lifted too.
        ads.Close();
        Assert.True(host.IsApplicationPaused);
        host.SetApplicationPaused(false);
        Assert.False(host.IsApplicationPaused);
        Assert.Equal(["frame, paused False", "paused", "resumed"], _log);
    }

    [Fact]
    public void A_video_behind_a_minimised_window_stands_still_and_pays_only_once_watched_to_its_end()
    {
        var (host, _) = Host();
        var ads = host.Services.Ads;
        var rewards = 0;
        ads.OnVideo.Rewarded += (_, _) => rewards++;
        ads.PresentVideo();
        host.Step(0.5f);

        host.SetApplicationPaused(true);
        // Three seconds behind the minimised window would finish the video if they counted.
        for (var i = 0; i < 30; i++) host.Step(0.1f);
        host.SetApplicationPaused(false);
        Assert.Equal(0, rewards);

        // With the half second seen before, 1.6 s makes 2.1 s, one frame over the video's length,
        // so rounding in the sum of tenths cannot leave it short.
        for (var i = 0; i < 16; i++) host.Step(0.1f);
        Assert.Equal(1, rewards);
    }
}
