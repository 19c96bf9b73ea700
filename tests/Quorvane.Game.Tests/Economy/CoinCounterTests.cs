/*
 * Raises coin changes straight at the play screen's counter and reads the balance it shows, frame
 * by frame. Each test sets FrameTime to 0.01 s, so frame counts stand for fixed amounts of game
 * time.
 */
using System.Globalization;

namespace Quorvane.Tests;

/// <summary>The coin balance on the play screen, counted one coin at a time on game time.</summary>
public sealed class CoinCounterTests
{
    /// <summary>Every balance the counter shows, in order, with repeats between frames folded.</summary>
    private static List<int> Watch(PlayScreen screen, int frames)
    {
        // Read before any frame runs, so the list starts with what the change shows at once.
        var shown = new List<int> { int.Parse(screen.Coins, CultureInfo.InvariantCulture) };
        for (var i = 0; i < frames; i++)
        {
            screen.Player.Step();
            var now = int.Parse(screen.Coins, CultureInfo.InvariantCulture);
            if (now != shown[^1]) shown.Add(now);
        }
        return shown;
    }

    /// <summary>
    /// Add and Deduct show the first coin immediately: 190 less 40 starts at 189 and ends at 150. A
    /// change of 0 shows only 200, and Absolute jumps to 350 without counting.
    /// </summary>
    [Theory]
    [InlineData(200, 0, CoinUpdateType.Add, 200, 200)]
    [InlineData(100, 90, CoinUpdateType.Add, 101, 190)]
    [InlineData(190, 40, CoinUpdateType.Deduct, 189, 150)]
    [InlineData(0, 350, CoinUpdateType.Absolute, 350, 350)]
    public void A_change_is_shown_coin_by_coin_from_the_first_step_to_the_new_balance(
        int from, int by, CoinUpdateType how, int first, int last)
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        screen.Player.FrameTime = 0.01f;

        GameEvents.UpdatePlayerCoinsInUI.Raise(from, by, how);

        var step = last >= first ? 1 : -1;
        var expected = Enumerable.Range(0, Math.Abs(last - first) + 1).Select(i => first + step * i).ToList();
        Assert.Equal(expected, Watch(screen, 2 * 360));
    }

    [Fact]
    public void A_count_steps_on_game_time_stands_still_while_paused_and_goes_on_after()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        screen.Player.FrameTime = 0.01f;
        GameEvents.UpdatePlayerCoinsInUI.Raise(100, 90, CoinUpdateType.Add);
        // 0.2 s gives ten more coins after 101, so 111, or 110 if rounding delays the last one.
        screen.Player.Step(20);
        var halted = screen.Coins;
        Assert.InRange(int.Parse(halted, CultureInfo.InvariantCulture), 110, 111); // a coin each 0.02 s after the first

        screen.Clock.TimeScale = 0;
        screen.Player.Step(300);
        Assert.Equal(halted, screen.Coins);

        screen.Clock.TimeScale = 1;
        screen.Player.Step(300);
        Assert.Equal("190", screen.Coins);
    }
}
