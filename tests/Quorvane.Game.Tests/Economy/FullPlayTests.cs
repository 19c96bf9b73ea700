/*
 * Plays the first level through PlayScreen and then moves on, checking the coins and level in
 * memory, on screen and in the saved JSON.
 */
using System.Text.Json;

namespace Quorvane.Tests;

/// <summary>The first level of the real content, played from the start of the game to the next level.</summary>
public sealed class FullPlayTests
{
    [Fact]
    public void Level_one_played_through_the_pointer_pays_its_coins_and_next_opens_level_two_for_good()
    {
        using var screen = new PlayScreen();
        Assert.Equal(1, GameEvents.CurrentLevel);
        screen.Player.FrameTime = 1f / 60f;
        screen.Player.Step(30);

        screen.FindAllWords();
        Assert.True(screen.IsShown("LevelCompletePanel"));
        // Leaves time for the coin counter, which lags behind the balance, to reach 290.
        screen.Player.Run(5f);
        Assert.Equal(290, screen.Stats.Coins);
        Assert.Equal("290", screen.Coins);

        screen.Click("LevelCompletePanel/NextButton");
        screen.Player.Step(2);

        Assert.Equal(2, GameEvents.CurrentLevel);
        Assert.False(screen.IsShown("LevelCompletePanel"));
        // Reads the saved file itself, so the progress must have been written out and not just
        // held in memory.
        using var file = JsonDocument.Parse(screen.Game.Data.Files["PlayerStats.json"]);
        Assert.Equal(2, file.RootElement.GetProperty("maxLevelReached").GetInt32());
        Assert.Equal(290, file.RootElement.GetProperty("coins").GetInt32());
    }
}
