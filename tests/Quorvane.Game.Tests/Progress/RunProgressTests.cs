/*
 * Follows one player through a won level, a bought hint, the menu and back into play while each
 * save fails. The file must stay as it was, and the screens must show the progress held in memory.
 * Once writing works again, a single save has to bring the file fully up to date.
 */
using System.Text.Json;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>What the player made in a run survives saves that fail, across the way to the menu and back.</summary>
public sealed class RunProgressTests
{
    private const string FileName = "PlayerStats.json";
    private const string Stored = """{"coins": 1000, "currentLevel": 1, "maxLevelReached": 1, "levels": []}""";

    /// <summary>
    /// The word or joins patterns and binds tighter than &amp;&amp;, so a text needs both a
    /// matching name and a matching parent.
    /// </summary>
    private static List<string> Standing(TestGame game) =>
        game.Scene.FindAll<TextWidget>().Where(t => t.Object.Name is "Level" or "Coins" && t.Object.Parent!.Name is "PlayButton" or "Standing").Select(t => t.Text).ToList();

    [Fact]
    public void Progress_made_while_saves_fail_is_kept_on_the_menu_and_back_in_play_and_the_next_save_that_works_writes_it()
    {
        // Two levels, so that Next has somewhere to go after the first is won.
        using var screen = new PlayScreen(Levels.Store(Levels.Of(Difficulty.Easy, "CAT", "DOG"), Levels.Of(Difficulty.Easy, "OWL")), Stored);
        var data = screen.Game.Data;
        data.FailWrites = true;
        screen.FindAllWords();
        screen.Player.Run(5f);
        screen.Click("LevelCompletePanel/NextButton");
        screen.Player.Step(2);
        // Spending as well as earning changes the balance, so both kinds of change have to
        // survive.
        screen.Click("PowerupStrip/SingleLetterHintButton");
        var made = (screen.Stats.Coins, screen.Stats.MaxLevelReached, screen.Stats.LevelsCompleted.Count);
        Assert.True(made.Coins != 1000 && made is (_, 2, 1), $"the level was not completed and paid as expected: {made}");
        Assert.Equal(Stored, data.Files[FileName]);

        screen.Click("TopBar/PauseButton");
        screen.Click("PausePanel/Card/MainMenuButton");
        Assert.Equal("MainMenu", screen.Game.Scene.Name);
        // The file still says level 1 and 1000 coins, so these texts can only come from memory.
        Assert.Equal(["Level 2", made.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture)], Standing(screen.Game));

        screen.Game.Player.Click(screen.Game.Button("PlayButton"));
        screen.Player.Run(1f);
        Assert.Equal("GameScene", screen.Game.Scene.Name);
        Assert.Equal(2, GameEvents.CurrentLevel);
        Assert.Equal(made, (screen.Stats.Coins, screen.Stats.MaxLevelReached, screen.Stats.LevelsCompleted.Count));
        // The warning must show again in the newly loaded scene, although no new save has failed
        // there.
        Assert.True(screen.IsShown("Notices/SaveProblem"), "the line no longer says that progress is not saved");

        data.FailWrites = false;
        // The reward only triggers the save; the level and its record from before must be written
        // with it.
        GameEvents.AddCoins.Raise(10);
        using var file = JsonDocument.Parse(data.Files[FileName]);
        Assert.Equal(made.Coins + 10, file.RootElement.GetProperty("coins").GetInt32());
        Assert.Equal(2, file.RootElement.GetProperty("maxLevelReached").GetInt32());
        Assert.Equal(1, file.RootElement.GetProperty("levels").GetArrayLength());
        Assert.False(screen.IsShown("Notices/SaveProblem"));
    }
}
