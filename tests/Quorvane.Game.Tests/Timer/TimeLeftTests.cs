/*
 * Checks the countdown's text and the warning it gives near the end. Format is tried on its own
 * with fixed seconds; the other tests run a play screen in half-second frames and read the number,
 * its animator and the bar's fill together. The time left decides the text and the warning, while
 * a freeze takes over the bar's colour and calms the beat but leaves the number's colour alone.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The clock's number beside the bar, and how it marks the last ten seconds.</summary>
public sealed class TimeLeftTests
{
    /// <summary>
    /// Rounding up comes before the split into minutes: 599.2 becomes 600 and so 10:00, not 9:60. A
    /// fraction above zero still shows a second, so 0:00 means the time is gone; negative input is
    /// held at 0:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(0.01f, "0:01")]
    [InlineData(9.5f, "0:10")]
    [InlineData(60f, "1:00")]
    [InlineData(100f, "1:40")]
    [InlineData(599.2f, "10:00")]
    [InlineData(-3f, "0:00")]
    public void The_time_left_reads_as_minutes_and_seconds_rounded_up(float seconds, string text) =>
        Assert.Equal(text, TimeLeftDisplay.Format(seconds));

    [Fact]
    public void The_number_counts_down_and_the_last_ten_seconds_turn_the_number_and_the_bar_to_the_warning_colour()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        var display = screen.Game.Find<TimeLeftDisplay>();
        var text = display.timeText!;
        var fill = screen.Timer.timerFillImage!;
        var beat = display.timeTextAnimator!;
        screen.RestartCountdown(0.5f);
        // One frame leaves 99.5 s, which still rounds up to 1:40.
        screen.Player.Step();
        Assert.Equal("1:40", text.Text);

        screen.Player.Run(89f); // 10.5 s left
        Assert.Equal("0:11", text.Text);
        Assert.False(display.IsWarning);
        Assert.Equal(screen.Timer.defFillColor, fill.Tint);

        // The warning starts at exactly ten seconds, not below it.
        screen.Player.Step(); // 10 s left
        Assert.Equal("0:10", text.Text);
        Assert.True(display.IsWarning);
        Assert.Equal(display.warnColor, text.Colour);
        Assert.Equal(display.warnColor, fill.Tint);
        Assert.NotEqual(text.Colour, display.textColor);
        screen.Player.Step();
        Assert.Equal("Beat", beat.CurrentStateName);

        // 9.5 s were left, so this runs half a second past the end and the text must stay at zero.
        screen.Player.Run(10f);
        Assert.Equal("0:00", text.Text);
        Assert.Equal(display.warnColor, text.Colour);
        Assert.Equal("Calm", beat.CurrentStateName); // the time is gone: nothing left to beat for

        // The 50 s less one frame is 49.5 s, above the warning limit, so both colours must go
        // back.
        GameEvents.AddTime.Raise(50);
        screen.Player.Step();
        Assert.Equal("0:50", text.Text);
        Assert.False(display.IsWarning);
        Assert.Equal(display.textColor, text.Colour);
        Assert.Equal(screen.Timer.defFillColor, fill.Tint);
    }

    [Fact]
    public void A_freeze_in_the_last_seconds_holds_the_number_still_and_the_bar_in_the_frozen_colour()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        var display = screen.Game.Find<TimeLeftDisplay>();
        screen.RestartCountdown(0.5f);
        screen.Player.Run(94f); // 6 s left
        Assert.True(display.IsWarning);

        // Raising the event directly leaves the button and the coins out of it. Without the
        // freeze, the three seconds that follow would bring the number to 0:03.
        GameEvents.OnFreezeTime.Raise(10f);
        screen.Player.Run(3f);
        Assert.Equal("0:06", display.timeText!.Text);
        Assert.Equal(display.warnColor, display.timeText.Colour);
        Assert.Equal(screen.Timer.freezeFillColor, screen.Timer.timerFillImage!.Tint);
        Assert.Equal("Calm", display.timeTextAnimator!.CurrentStateName);
    }
}
