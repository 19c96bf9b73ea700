/*
 * Checks the shared text against days built by hand, with no game running: ShareText.Of joins the
 * date, figures and marks, and ShareText.Clock writes the time.
 */
namespace Quorvane.Tests;

/// <summary>The result a player pastes elsewhere: every figure of the play, and nothing of the board.</summary>
public sealed class ShareTextTests
{
    [Fact]
    public void A_fixed_play_gives_its_line_and_a_mark_a_word_in_the_order_found()
    {
        var day = new DailyDay { date = new DateOnly(2026, 12, 31), words = 9, found = 9, hints = 0, seconds = 161, marks = "ooooooooo" };
        Assert.Equal("Quorvane daily 2026-12-31 · 9/9 · 2:41 · no hints · streak 12\n" + string.Concat(Enumerable.Repeat("🟩", 9)),
            ShareText.Of(day, streak: 12));

        // 3725 seconds is one hour, two minutes and five seconds. The h marks stand third and
        // ninth, and so do the yellow squares.
        day.hints = 2;
        day.marks = "oohoooooh";
        day.seconds = 3725;
        Assert.Equal("Quorvane daily 2026-12-31 · 9/9 · 1:02:05 · 2 hints · streak 0\n🟩🟩🟨🟩🟩🟩🟩🟩🟨", ShareText.Of(day, streak: 0));
    }

    /// <summary>
    /// Covers both sides of the hour: 3599 still reads as minutes, 3600 gains an hour and pads its
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(59, "0:59")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "1:00:00")]
    public void Times_read_as_minutes_and_seconds_and_hours_from_an_hour_on(int seconds, string shown) =>
        Assert.Equal(shown, ShareText.Clock(seconds));
}
