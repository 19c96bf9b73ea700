/*
 * Runs a small level against its countdown and checks the events, bar, star markers and panels
 * that come of it. Record sets the level's times, PlayScreen.Of builds the screen from them, and
 * RestartCountdown begins the count afresh so that the following steps are measured from full
 * time. WatchTimer logs events under a frame number that Steps or the test itself advances. A
 * listener hears only what is raised after it subscribes, so the place of that call decides what a
 * log holds.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The countdown driven by the clock: stars, warning, time-up, extra time. Frames of whole seconds keep the sums exact.</summary>
public sealed class TimerTests
{
    private static LevelData Record(float time = 100, float first = 70, float second = 50, float third = 30)
    {
        var record = Levels.Of(Difficulty.Easy, "CAT");
        record.timeForLevel = time;
        record.firstStarFallTime = first;
        record.secondStarFallTime = second;
        record.thirdStarFallTime = third;
        return record;
    }

    /// <summary>Writes each timer event down with the number of the frame it came in.</summary>
    private static List<string> WatchTimer(Func<int> frame)
    {
        // The frame number comes as a function, so an entry reads it when its event arrives, not
        // when the listener subscribes.
        var log = new List<string>();
        GameEvents.OnStarDropped.Subscribe(s => log.Add($"{frame()}:{s}"));
        GameEvents.PlayTimeUpFX.Subscribe(() => log.Add($"{frame()}:warning"));
        GameEvents.OnTimeup.Subscribe(() => log.Add($"{frame()}:timeup"));
        return log;
    }

    private static void Steps(PlayScreen screen, int frames, ref int frame)
    {
        // The number goes up before the step, so an event in the first step is logged as 1, and
        // one raised before any step as 0.
        for (var i = 0; i < frames; i++) { frame++; screen.Player.Step(); }
    }

    /// <summary>
    /// At one second a frame, frame 30 leaves 70 seconds, which is not below 70, so the first star
    /// falls in frame 31 with 69 left. Likewise frame 96 leaves 4, below five, and frame 100 leaves
    /// none. The five steps after that would show an event repeated past the end.
    /// </summary>
    [Fact]
    public void Stars_drop_strictly_below_their_times_the_warning_comes_once_below_five_and_time_is_up_at_the_full_time()
    {
        using var screen = PlayScreen.Of(Record());
        var frame = 0;
        var log = WatchTimer(() => frame);
        screen.RestartCountdown(1f);

        Steps(screen, 105, ref frame);

        Assert.Equal(["0:None", "31:FirstStarDropped", "51:SecondStarDropped", "71:ThirdStarDropped", "96:warning", "100:timeup"], log);
        Assert.Equal(0.01f, screen.BarValue, 5); // the bar keeps the last counted frame
        Assert.True(screen.IsShown("TimeOverPanel"));
        Assert.All([screen.Timer.threeStarImage, screen.Timer.twoStarImage, screen.Timer.oneStarImage],
            m => Assert.Equal("star.empty", m!.Picture.Name));
    }

    [Fact]
    public void One_long_frame_from_above_a_star_time_to_past_the_end_is_time_up_and_drops_nothing()
    {
        using var screen = PlayScreen.Of(Record());
        var frame = 0;
        var log = WatchTimer(() => frame);
        screen.RestartCountdown(1f);
        // These 29 seconds leave 71, just above the first star's 70, so the 80 second frame
        // crosses all three star times and the end at once.
        Steps(screen, 29, ref frame);

        frame++;
        screen.Game.Host.Step(80);

        Assert.Equal(["0:None", "30:timeup"], log);
        Assert.Equal("star.full", screen.Timer.threeStarImage!.Picture.Name);
    }

    [Fact]
    public void Extra_time_after_time_up_restarts_a_full_bar_without_the_lost_stars_with_the_warning_due_again_and_no_star_lost_twice()
    {
        using var screen = PlayScreen.Of(Record());
        var frame = 0;
        screen.RestartCountdown(1f);
        Steps(screen, 100, ref frame);
        // Subscribed after the first run and with the counter back at zero, so the log holds only
        // what follows the extra time.
        var log = WatchTimer(() => frame);
        frame = 0;

        GameEvents.AddTime.Raise(50);
        Assert.False(screen.IsShown("TimeOverPanel"));
        Steps(screen, 1, ref frame);
        // The bar is measured against the 50 seconds added, not the level's 100.
        Assert.Equal(49f / 50f, screen.BarValue, 5);
        Steps(screen, 52, ref frame);

        // Frame 21 leaves 29 seconds, below the third star's 30, yet no drop is logged because
        // that star was lost in the first run.
        Assert.Equal(["46:warning", "50:timeup"], log);
        Assert.True(screen.IsShown("TimeOverPanel"));
        ImageWidget[] markers = [screen.Timer.threeStarImage!, screen.Timer.twoStarImage!, screen.Timer.oneStarImage!];
        Assert.All(markers, m => Assert.False(m.Object.ShownSelf, "a lost star still stands on the refilled bar"));

        screen.Click("TimeOverPanel/Card/ReplayButton");
        Assert.All(markers, m => Assert.True(m.Object.ShownSelf && m.Picture.Name == "star.full", "a replay leaves a star off the bar"));
    }

    [Fact]
    public void Replaying_lights_the_markers_again_and_the_caption_names_the_level()
    {
        using var screen = PlayScreen.Of(Record());
        var dropped = new List<StarCount>();
        GameEvents.OnStarDropped.Subscribe(dropped.Add);
        screen.RestartCountdown(1f);
        // A single frame of 31 seconds leaves 69, enough to lose the first star only.
        screen.Player.Step(31);
        Assert.Equal("star.empty", screen.Timer.threeStarImage!.Picture.Name);

        screen.Click("TopBar/PauseButton");
        screen.Click("PausePanel/ReplayButton");

        Assert.Equal([StarCount.None, StarCount.FirstStarDropped, StarCount.None], dropped);
        Assert.Equal("star.full", screen.Timer.threeStarImage.Picture.Name);
        Assert.Equal("Level 1", screen.Object("TopBar/LevelCaption").Get<TextWidget>()!.Text);
        GameEvents.OnCurrentLevelUpdated.Raise(12);
        Assert.Equal("Level 12", screen.Object("TopBar/LevelCaption").Get<TextWidget>()!.Text);
    }

    [Fact]
    public void Markers_stand_on_the_bar_where_the_fill_ends_at_their_star_times()
    {
        using var screen = PlayScreen.Of(Record(time: 80, first: 60, second: 40, third: 20));
        var bar = screen.Object("TimeBar/Slider").Get<UiBox>()!.Rect;

        // A marker's place is its star time over the level's time: 60 of 80 seconds is 0.75 of the
        // bar's width from its left edge.
        var centres = new[] { "ThreeStarMarker", "TwoStarMarker", "OneStarMarker" }
            .Select(m => screen.Object($"TimeBar/Slider/{m}").Get<UiBox>()!.Rect.Centre).ToList();

        Assert.Equal([0.75f, 0.5f, 0.25f], centres.Select(c => MathF.Round((c.x - bar.x) / bar.width, 4)));
        Assert.All(centres, c => Assert.Equal(bar.Centre.y, c.y, 3));
    }
}
