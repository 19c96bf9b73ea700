/*
 * Drives the game onto levels whose records are missing, broken or unplayable, and checks the
 * notice that takes the board's place. The first test starts on such a level from saved progress,
 * the second reaches one by raising LoadLevel, and the third takes each route a player has through
 * the panels. In each case the level number still changes, the notice shows, and loading a good
 * level hides it again.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A level whose record cannot be used says so on the play screen and leads to the level selector.</summary>
public sealed class UnusableLevelTests
{
    /// <summary>
    /// The playable record for level 4, the way out that the selector offers in the first test.
    /// </summary>
    private const string Good = """{ "difficulty": "Easy", "words": [{ "word": "CAT" }, { "word": "DOG" }], "timeForLevel": 100 }""";

    /// <summary>
    /// Each entry is the text of Level5.json, except null, which writes no file, and "directory",
    /// which makes a folder of that name. Some are broken JSON; others parse but break a rule of
    /// play, such as no words, a time of 0 or less, or a difficulty of 9.
    /// </summary>
    public static TheoryData<string?> Unusable() =>
    [
        null, // no file
        "",
        "{ \"difficulty\": \"Easy\", \"words\": [{ \"word\": \"CA",
        "\u0001\u00ff\u0010garbage",
        """{ "difficulty": "Easy", "words": null }""",
        """{ "difficulty": 9, "words": [{ "word": "CAT" }] }""",
        """{ "difficulty": "Easy", "words": [] }""",
        """{ "difficulty": "Easy", "words": [{ "word": "CAT" }, { "word": "ELEPHANT" }] }""",
        """{ "difficulty": "Easy", "words": [{ "word": "CAT" }], "timeForLevel": 0 }""",
        """{ "difficulty": "Easy", "words": [{ "word": "CAT" }], "timeForLevel": -5 }""",
        "directory",
    ];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void The_highest_level_reached_with_an_unusable_record_shows_a_notice_that_leads_to_another_level(string? level5)
    {
        var root = Directory.CreateTempSubdirectory("quorvane-content-").FullName;
        try
        {
            var words = Directory.CreateDirectory(Path.Combine(root, "WordData")).FullName;
            File.WriteAllText(Path.Combine(words, "Level4.json"), Good);
            if (level5 == "directory") Directory.CreateDirectory(Path.Combine(words, "Level5.json"));
            else if (level5 != null) File.WriteAllText(Path.Combine(words, "Level5.json"), level5);
            var data = new MemoryDataDirectory();
            // The highest level reached is 5 while the current one is 4, so the start goes to the
            // unusable level 5.
            data.Files["PlayerStats.json"] = """{"coins": 300, "currentLevel": 4, "maxLevelReached": 5, "levels": []}""";
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it reads from.
            using var game = new TestGame(levels: GameContent.LevelStore(root), data: data).StartGameScene();

            var notice = game.Scene.FindAll<LevelUnavailableNotice>().Single();
            Assert.True(notice.notice!.ShownInTree);
            Assert.Equal("Level 5 could not be loaded", notice.messageText!.Text);
            Assert.Equal(5, GameEvents.CurrentLevel); // the loader still takes the number, as it always has

            game.Player.Click(game.Button("ChooseLevelButton"));
            var selector = game.Find<LevelSelector>();
            Assert.True(selector.Object.ShownSelf);
            // The list counts from 0, so index 3 is level 4, the one with a good record.
            game.Player.Click(selector.levelUIs[3].Object.Get<ButtonWidget>()!);

            Assert.Equal(4, GameEvents.CurrentLevel);
            Assert.False(notice.notice.ShownInTree);
            Assert.NotEmpty(game.Scene.FindAll<LetterTile>());
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void A_level_that_loads_shows_no_notice_and_one_that_fails_later_in_play_does()
    {
        // The store holds a single record, so level 1 loads and level 2 has none.
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "CAT"))).StartGameScene();
        var notice = game.Scene.FindAll<LevelUnavailableNotice>().Single();
        Assert.False(notice.notice!.ShownInTree);

        GameEvents.LoadLevel.Raise(2);
        Assert.True(notice.notice.ShownInTree);
        Assert.Equal("Level 2 could not be loaded", notice.messageText!.Text);

        GameEvents.LoadLevel.Raise(1);
        Assert.False(notice.notice.ShownInTree);
    }

    /// <summary>Level 2 has no record; each way onto it must leave the notice's button the one a click reaches.</summary>
    [Theory]
    [InlineData("next after completion")]
    [InlineData("next after time over")]
    [InlineData("the selector in play")]
    [InlineData("the pause panel's selector")]
    public void Every_way_onto_a_level_that_cannot_be_loaded_leaves_its_notice_on_top_and_in_reach(string way)
    {
        // Saved progress already reaches level 2, so the selector lets it be picked and the game
        // opens on the notice. Each route then starts afresh from level 1.
        using var screen = new PlayScreen(Levels.Store(Levels.Timed()), """{"coins": 300, "maxLevelReached": 2}""");
        Assert.True(screen.IsShown("LevelUnavailable")); // the start is a way onto the highest level reached
        screen.Click("ChooseLevelButton");
        screen.Click("LevelSelector/Card/Levels/Level1");
        Assert.NotEmpty(screen.Placed);
        screen.Player.Run(0.5f);
        switch (way)
        {
            case "next after completion":
                screen.FindAllWords();
                // Gives the completion show time to play out before the click on its panel.
                screen.Player.Run(5f);
                screen.Click("LevelCompletePanel/NextButton");
                break;
            case "next after time over":
                var cat = screen.Placed[0].gridPositions; // a touch of the board ends the guide, which holds the clock
                screen.Player.Drag(WordGrid.Instance!.GetTileAtPosition(cat[0])!.Object, WordGrid.Instance!.GetTileAtPosition(cat[^1])!.Object);
                // The clock has to run out by itself here; the check on the next line makes sure
                // that it did before the route goes on.
                screen.Player.Run(101f);
                Assert.True(screen.IsShown("TimeOverPanel"));
                screen.Click("TimeOverPanel/Card/NextButton");
                break;
            case "the selector in play":
                screen.Click("LevelsButton");
                screen.Click("LevelSelector/Card/Levels/Level2");
                break;
            // The pause panel's selector, the one route that leaves from a stopped game.
            default:
                screen.Click("TopBar/PauseButton");
                screen.Click("PausePanel/Card/PauseLevelsButton");
                screen.Click("LevelSelector/Card/Levels/Level2");
                break;
        }
        Assert.Equal(2, GameEvents.CurrentLevel);
        Assert.True(screen.IsShown("LevelUnavailable"));
        // A panel left open from the route would cover the notice or compete with it.
        Assert.False(screen.IsShown("LevelCompletePanel") || screen.IsShown("TimeOverPanel") || screen.IsShown("WordsPage"));
        // Being shown is not enough: the hit test at the button's centre must find the button
        // itself, so nothing lying over it takes the click.
        Assert.Equal("ChooseLevelButton", Canvas.HitTest(screen.Game.Scene, screen.Object("ChooseLevelButton").Get<UiBox>()!.ScreenRect.Centre)?.Object.Name);

        screen.Game.Host.Input.PressKey(Key.Escape); // the back key keeps the notice: a level must be chosen
        screen.Player.Step();
        Assert.True(screen.IsShown("LevelUnavailable"));
        screen.Click("ChooseLevelButton");
        Assert.True(screen.IsShown("LevelSelector"));
        screen.Click("LevelSelector/Card/Levels/Level1");

        Assert.Equal(1, GameEvents.CurrentLevel);
        Assert.False(screen.IsShown("LevelUnavailable") || screen.IsShown("PausePanel") || screen.IsShown("LevelSelector"));
        // The pause route stopped the clock, so leaving through the notice must set it running
        // again.
        Assert.Equal(1f, screen.Clock.TimeScale);
    }
}
