/*
 * Checks where a level's theme is shown: the top bar of the play screen and the buttons of the
 * level selector. The first test loads records from a temporary folder with a theme, without one
 * and with a null one; the second opens the selector with some levels still locked.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class ThemeTests
{
    [Fact]
    public void A_record_without_a_theme_still_loads_and_the_game_screen_then_shows_none()
    {
        var root = Directory.CreateTempSubdirectory("quorvane-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "WordData"));
            File.WriteAllText(Path.Combine(root, "WordData", "Level1.json"),
                """{ "difficulty": "Easy", "theme": "Pets", "words": [{ "word": "CAT" }, { "word": "DOG" }] }""");
            File.WriteAllText(Path.Combine(root, "WordData", "Level2.json"),
                """{ "difficulty": "Easy", "words": [{ "word": "SUN" }] }""");
            File.WriteAllText(Path.Combine(root, "WordData", "Level3.json"),
                """{ "difficulty": "Easy", "theme": null, "words": [{ "word": "SEA" }] }""");
            using var screen = new PlayScreen(GameContent.LevelStore(root));
            var theme = screen.Object("TopBar/LevelTheme").Get<TextWidget>()!;
            Assert.Equal("Pets", theme.Text);

            // Level 1 comes first so that "Pets" is on screen. A theme merely skipped when absent
            // would leave that old text standing.
            GameEvents.LoadLevel.Raise(2);
            screen.Player.Step();
            Assert.Equal("", theme.Text);
            // The placed word shows that the record did load, so the empty theme is not the result
            // of a refused level.
            Assert.Equal(["SUN"], screen.Placed.Select(p => p.word));

            GameEvents.LoadLevel.Raise(3);
            screen.Player.Step();
            Assert.Equal("", theme.Text);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void The_selector_names_the_theme_of_each_open_level_and_keeps_locked_ones_a_surprise()
    {
        using var game = new TestGame().StartGameScene();
        // Set before the selector is opened, so that levels 1 to 3 are open when it is shown.
        game.Assets!.PlayerStats.maxLevelReached = 3;
        game.Player.Click(game.Button("LevelsButton"));
        var buttons = game.Find<LevelSelector>().levelUIs;

        Assert.Equal(["Pets", "Fruit", "Colours"], buttons.Take(3).Select(b => b.themeText!.Text));
        // Index 3 is level 4, the first one beyond the highest level reached.
        Assert.False(buttons[3].themeText!.Object.ShownInTree, "a locked level shows its theme");
    }
}
