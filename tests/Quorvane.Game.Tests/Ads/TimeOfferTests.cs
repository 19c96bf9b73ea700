/*
 * Plays a one-second level until the time-over panel opens, presses its video button and follows
 * the clock until time runs out again. The cases differ in whether a video is available and how
 * long it is watched. Grants are counted through the AddTime event, while the bar and the panel
 * show how much time play really received.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The time-over panel's "+50 s" video button on the real play screen.</summary>
public sealed class TimeOfferTests
{
    private static PlayScreen OneSecondLevel(bool filled)
    {
        var record = Levels.Of(Difficulty.Easy, "CAT", "DOG");
        record.timeForLevel = 1;
        // The video is ready after 0.2 + 0.5 = 0.7 s, before the level's single second is over.
        return new PlayScreen(Levels.Store(record),
            ads: new AdSettings { InitialisationDelay = 0.2f, LoadDelay = 0.5f, VideoLength = 4f, HasRewardedVideo = filled });
    }

    [Theory]
    [InlineData(true, 4.1f, 2)] // granted at the press and again when the video pays
    [InlineData(true, 1f, 1)] // closed early
    [InlineData(false, 0f, 1)] // no video to give
    public void Plus_50_s_grants_the_time_at_once_and_play_runs_on_for_50_s_once_the_video_is_gone(bool filled, float watchFor, int grants)
    {
        using var screen = OneSecondLevel(filled);
        var ads = screen.Game.Host.Services.Ads;
        var granted = new List<int>();
        GameEvents.AddTime.Subscribe(granted.Add);
        screen.Player.Run(1.1f);
        Assert.True(screen.IsShown("TimeOverPanel"));

        screen.Click("TimeOverPanel/WatchAdForTimeButton");
        Assert.Equal([50], granted);
        Assert.False(screen.IsShown("TimeOverPanel"));
        Assert.Equal(filled, ads.CoversWindow);
        screen.Player.Run(watchFor);
        ads.Close();
        screen.Player.Step();

        Assert.Equal(Enumerable.Repeat(50, grants), granted);
        Assert.False(screen.Game.Host.IsApplicationPaused);
        Assert.Equal(1f, screen.Clock.TimeScale);
        // Half of 50 s is left, so the bar reads just under 0.5. At 49.8 s the panel is still
        // hidden and at 50.1 s it is back, so two grants of 50 do not add up to 100.
        screen.Player.Run(25f);
        Assert.InRange(screen.BarValue, 0.48f, 0.5f);
        screen.Player.Run(24.8f);
        Assert.False(screen.IsShown("TimeOverPanel"));
        screen.Player.Run(0.3f);
        Assert.True(screen.IsShown("TimeOverPanel"));
    }
}
