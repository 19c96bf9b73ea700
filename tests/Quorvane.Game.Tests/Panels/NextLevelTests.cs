/*
 * Lets the clock of very short levels run out and checks the time-over panel and its buttons. The
 * next button is followed through the LoadLevel event, with a recording random source showing
 * whether the level was drawn or counted on.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The time-over panel and its way on to the next level.</summary>
public sealed class NextLevelTests
{
    /// <summary>
    /// Gives each numbered level one second on the clock, so running 1.1 s is enough to bring up
    /// the panel.
    /// </summary>
    private static MemoryResourceStore ShortLevels(params int[] numbers)
    {
        var store = new MemoryResourceStore();
        foreach (var n in numbers)
        {
            var record = Levels.Of(Difficulty.Easy, "CAT");
            record.timeForLevel = 1;
            store.Add($"WordData/Level{n}", record);
        }
        return store;
    }

    [Theory]
    [InlineData(109, false)]
    [InlineData(110, true)]
    public void Next_from_the_time_over_panel_goes_one_on_or_past_the_last_level_to_any_level_from_0_to_110(int level, bool drawn)
    {
        var random = new RecordingRandom();
        // The progress record holds only the highest level reached, and the game opens on that
        // level.
        using var screen = new PlayScreen(ShortLevels(109, 110), progress: $"{{\"maxLevelReached\": {level}}}", random: random);
        Assert.Equal(level, GameEvents.CurrentLevel);
        screen.Player.Run(1.1f);
        Assert.True(screen.IsShown("TimeOverPanel"));
        var asked = new List<int>();
        GameEvents.LoadLevel.Subscribe(asked.Add);
        var reloads = 0;
        GameEvents.OnReload.Subscribe(() => reloads++);
        // Forgets the draws made while the board was built, so the first one left comes from the
        // click.
        random.Draws.Clear();

        screen.Click("TimeOverPanel/NextButton");

        var next = Assert.Single(asked);
        var draw = random.Draws.FirstOrDefault();
        // The upper bound of a draw is exclusive, so MaxLevels + 1 lets 110 itself come up. The
        // recorded result must also be the level that was asked for. From 109 the next level is
        // simply 110.
        if (drawn) Assert.Equal((0, GameEvents.MaxLevels + 1, next), draw);
        else Assert.Equal(level + 1, next);
        Assert.Equal(0, reloads);
    }

    [Fact]
    public void The_time_over_panel_shows_at_time_up_and_goes_with_extra_time_or_a_replay()
    {
        using var screen = new PlayScreen(ShortLevels(1));
        screen.Player.Run(1.1f);
        Assert.True(screen.IsShown("TimeOverPanel"));

        GameEvents.AddTime.Raise(50);
        Assert.False(screen.IsShown("TimeOverPanel"));
        // The added 50 s started from a spent clock, so just over 50 s brings the panel back.
        screen.Player.Run(50.1f);
        Assert.True(screen.IsShown("TimeOverPanel"));

        var asked = new List<int>();
        // Subscribed after the level started, so only the request made by the replay button is
        // recorded.
        GameEvents.LoadLevel.Subscribe(asked.Add);
        screen.Click("TimeOverPanel/ReplayButton");
        Assert.Equal([1], asked);
        Assert.False(screen.IsShown("TimeOverPanel"));
    }
}
