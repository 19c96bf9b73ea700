/*
 * Checks the paid time freeze through the countdown bar, the clock's state machine and the colours
 * and pictures that go with it. Screen starts a level and lets one second pass, WatchPurchases
 * notes the scene time of each freeze event, and StepUntilThaw finds when the thaw state begins;
 * the difference is the length of the hold. The cases cover one freeze, a second bought during the
 * first, and a level completed while frozen.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The bought time freeze and the clock animation that ends it. Quarter-second frames keep the sums exact.</summary>
public sealed class FreezeTests
{
    private const string Frozen = "ClockFreezeAnim";
    private const string Thawing = "ClockResumeAnim";

    /// <summary>
    /// Two levels are stored because one test moves on to the second.
    /// </summary>
    private static PlayScreen Screen()
    {
        var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"), Levels.Of(Difficulty.Easy, "DOG"));
        screen.RestartCountdown(0.25f);
        screen.Player.Step(4);
        return screen;
    }

    /// <summary>
    /// Call this before the click, since a subscription made later misses the event.
    /// </summary>
    private static List<float> WatchPurchases(PlayScreen screen)
    {
        var at = new List<float>();
        GameEvents.OnFreezeTime.Subscribe(_ => at.Add(screen.Clock.SceneTime));
        return at;
    }

    /// <summary>Steps until the clock starts to thaw; the scene time then, or NaN if it never did.</summary>
    private static float StepUntilThaw(PlayScreen screen, float seconds)
    {
        // The state is read after each frame, so the time returned belongs to the first frame seen
        // thawing; 12 s allows 48 frames. NaN also fails a comparison with 9, so a missed thaw
        // cannot pass as a time.
        for (var t = 0f; t < seconds; t += screen.Player.FrameTime)
        {
            screen.Player.Step();
            if (screen.ClockMachine.CurrentStateName == Thawing) return screen.Clock.SceneTime;
        }
        return float.NaN;
    }

    [Fact]
    public void A_ten_second_freeze_holds_the_count_until_the_thaw_animation_lets_it_go_nine_seconds_later()
    {
        using var screen = Screen();
        var bought = WatchPurchases(screen);

        screen.Click("PowerupStrip/TimeFreezeButton");
        Assert.Equal(Frozen, screen.ClockMachine.CurrentStateName); // taken in the frame of the purchase
        Assert.Equal("clock.frozen", screen.Timer.clockSliderImage!.Picture.Name);
        var held = screen.BarValue;

        var thawAt = StepUntilThaw(screen, 12);
        Assert.Equal(9f, thawAt - bought.Single(), 3);
        Assert.Equal(Palette.BarFrozen, screen.Timer.timerFillImage!.Tint);
        // The thaw has begun but the count is still held. The animation's call, two frames later,
        // lets it run.
        Assert.Equal(held, screen.BarValue);

        screen.Player.Step(2); // the thaw reaches its call
        Assert.Equal(TimerScript.DefClockAnim, screen.ClockMachine.CurrentStateName);
        Assert.Equal(held, screen.BarValue);
        Assert.Equal(Palette.BarFill, screen.Timer.timerFillImage.Tint);
        Assert.Equal("clock", screen.Timer.clockSliderImage.Picture.Name);

        screen.Player.Step();
        // One counted frame takes 0.25 s off a full 100 s, so the bar moves by 0.0025 and does not
        // catch up on the frozen seconds.
        Assert.Equal(held - 0.25f / 100, screen.BarValue, 5);
    }

    [Fact]
    public void A_second_freeze_bought_five_seconds_into_the_first_thaws_nine_seconds_after_itself()
    {
        using var screen = Screen();
        var bought = WatchPurchases(screen);
        screen.Click("PowerupStrip/TimeFreezeButton");
        // These 4.5 s and the half second taken by a click put the purchases 5 s apart.
        screen.Player.Run(4.5f);
        screen.Click("PowerupStrip/TimeFreezeButton");
        Assert.Equal(5f, bought[1] - bought[0], 3);

        var thawAt = StepUntilThaw(screen, 12);

        // If the first freeze still ended on its own schedule, the thaw would come 4 s after the
        // second purchase instead of 9.
        Assert.Equal(9f, thawAt - bought[1], 3);
        Assert.Equal(120, screen.Stats.Coins);
    }

    [Fact]
    public void Completing_during_a_freeze_leaves_the_clock_frozen_until_the_next_level_sends_it_home()
    {
        using var screen = Screen();
        screen.Click("PowerupStrip/TimeFreezeButton");
        screen.FindAllWords();
        Assert.True(screen.IsShown("LevelCompletePanel"));

        // Twelve seconds go well past the usual nine, so NaN here means that completing the level
        // stopped the thaw from coming.
        Assert.True(float.IsNaN(StepUntilThaw(screen, 12)));
        Assert.Equal(Frozen, screen.ClockMachine.CurrentStateName);

        screen.Click("LevelCompletePanel/NextButton");
        Assert.Equal(2, GameEvents.CurrentLevel);
        // Being back in the default state is not enough: a trigger left set could still move the
        // machine once the new level runs.
        Assert.False(screen.ClockMachine.IsTriggerSet(TimerScript.FreezeClockAnimParamName));
        Assert.False(screen.ClockMachine.IsTriggerSet(TimerScript.ResumeClockAnimParamName));
        Assert.Equal(TimerScript.DefClockAnim, screen.ClockMachine.CurrentStateName);
        Assert.Equal("clock", screen.Timer.clockSliderImage!.Picture.Name);
        Assert.Equal(Palette.BarFill, screen.Timer.timerFillImage!.Tint);
    }
}
