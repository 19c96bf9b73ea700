/*
 * Drives the main menu as a player would, by clicks and key presses on a game held in memory, and
 * checks what the menu shows and which scene follows. Most tests start from OpenMenu, which
 * installs the scenes, loads the first one and steps once; they then act through the game's player
 * or Press and look objects up by name with Shown. Input takes effect as the game steps, so the
 * order of act, step or run, then assert matters. Events and the current level are read from
 * static members, not from the game instance.
 */
using Quorvane.Host;
using Quorvane.MainMenu;

namespace Quorvane.Tests;

public sealed class MainMenuTests
{
    /// <summary>
    /// The caller disposes the game. A directory passed in outlives it, so one test can open the
    /// menu twice over the same files.
    /// </summary>
    private static TestGame OpenMenu(MemoryDataDirectory? data = null)
    {
        var game = new TestGame(data: data);
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(QuorvaneGame.FirstScene);
        game.Player.Step();
        return game;
    }

    /// <summary>
    /// "gamescene" pins that names match by case, and the empty name that it counts as no scene.
    /// Host and launcher check are held to one expected value, so a scene known to only one of them
    /// fails here.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("GameScene", true)]
    [InlineData("WordBook", true)]
    [InlineData("Daily", true)]
    [InlineData("gamescene", false)]
    [InlineData("", false)]
    public void The_launcher_check_of_a_scene_name_agrees_with_the_scenes_installed(string name, bool exists)
    {
        using var game = new TestGame();
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        Assert.Equal(exists, game.Host.HasScene(name));
        Assert.Equal(exists, QuorvaneGame.HasScene(name));
    }

    [Fact]
    public void The_game_opens_on_the_menu_and_play_leads_to_a_running_game_screen()
    {
        using var game = OpenMenu();
        Assert.Equal("MainMenu", game.Scene.Name);
        // Watching starts before the click so that no load raised during the scene change is
        // missed; the single entry expected later also rules out a second load.
        var loads = new EventLog().Watch(GameEvents.LoadLevel, "load");
        // Taken while the menu is still the scene: its flag is read after the click has already
        // led to GameScene.
        var machine = game.Find<ButtonController>().playButton!;

        game.Player.Click(game.Button("PlayButton"));

        Assert.True(machine.GetFlag(ButtonController.PlayAnimParameterName));
        Assert.Equal("GameScene", game.Scene.Name);
        game.Player.Run(0.2f);
        Assert.Equal(["load(1)"], loads.Entries);
        Assert.Equal(1, GameEvents.CurrentLevel);
    }

    [Fact]
    public void Without_the_menu_controller_play_only_sets_the_flag_that_drives_the_press_animation()
    {
        using var game = OpenMenu();
        game.Find<MainMenuController>().Enabled = false;
        // Proves the precondition: with no subscriber left, the click can reach only the animation
        // flag.
        Assert.False(MainMenuEvents.OnPlayPressed.HasSubscribers);

        game.Player.Click(game.Button("PlayButton"));
        game.Player.Step(3);

        var machine = game.Find<ButtonController>().playButton!;
        Assert.True(machine.GetFlag(ButtonController.PlayAnimParameterName));
        Assert.Equal("Pressed", machine.CurrentStateName);
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    /// <summary>
    /// Steps after each key, so a key acts on the focus the one before it left.
    /// </summary>
    private static void Press(TestGame game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Host.Input.PressKey(key);
            game.Player.Step();
        }
    }

    /// <summary>
    /// Single throws when no object or more than one bears the name, so a name asked for here must
    /// be unique in the scene, hidden objects included.
    /// </summary>
    private static bool Shown(TestGame game, string name) =>
        game.Scene.Roots.SelectMany(Tree).Single(o => o.Name == name).ShownInTree;

    private static IEnumerable<SceneObject> Tree(SceneObject o) => o.Children.SelectMany(Tree).Prepend(o);

    [Fact]
    public void The_back_key_asks_whether_to_quit_closes_the_question_and_only_the_answer_quit_quits()
    {
        using var game = OpenMenu();
        game.Player.PressBack();
        Assert.True(Shown(game, "QuitPanel"));
        // The grandparent is read for each text before its name is tested, so a text placed less
        // than two levels deep would throw here.
        Assert.Equal("Quit Quorvane?", game.Scene.FindAll<TextWidget>().Single(t => t.Object.Parent!.Parent!.Name == "QuitPanel" && t.Object.Name == "Title").Text);
        game.Player.PressBack();
        Assert.False(Shown(game, "QuitPanel"));
        Assert.False(game.Host.QuitRequested);

        game.Player.PressBack();
        Press(game, Key.Enter); // the question opens on "Stay": Escape then Enter keeps the game
        Assert.False(Shown(game, "QuitPanel"));
        Assert.False(game.Host.QuitRequested);

        game.Player.PressBack();
        // Tabs only until the quit button has the focus, at most twice, so a lost button fails the
        // last assert instead of looping forever.
        for (var i = 0; i < 2 && game.Host.Input.Focus.Focused?.Object.Name != "ConfirmQuitButton"; i++) Press(game, Key.Tab);
        Press(game, Key.Enter);
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_keyboard_alone_walks_the_menu_and_opens_the_settings_which_the_back_key_closes()
    {
        using var game = OpenMenu();
        var seen = new List<string?>();
        for (var i = 0; i < 7; i++)
        {
            Press(game, Key.Tab);
            seen.Add(game.Host.Input.Focus.Focused?.Object.Name);
        }
        Assert.Equal(["PlayButton", "DailyButton", "MakerButton", "LevelsButton", "WordBookButton", "SettingsButton", "QuitButton"], seen);
        // The seventh Tab left the focus on QuitButton; one step back is SettingsButton, which
        // Enter presses.
        Press(game, Key.BackTab, Key.Enter);
        Assert.True(Shown(game, "SettingsPanel"));
        Assert.Equal("FXRow", game.Host.Input.Focus.Focused?.Object.Name);
        game.Player.PressBack();
        Assert.False(Shown(game, "SettingsPanel"));
        Assert.False(Shown(game, "QuitPanel"));
    }

    [Fact]
    public void The_menu_shows_the_stored_level_and_coins_and_leaves_a_bad_file_for_the_game_screen_to_judge()
    {
        var data = new MemoryDataDirectory();
        // The two levels differ on purpose: "Level 12" shows that the menu reads maxLevelReached,
        // not currentLevel 4.
        data.Files["PlayerStats.json"] = """{"coins":345,"currentLevel":4,"maxLevelReached":12,"levels":[]}""";
        using (var game = OpenMenu(data))
        {
            var texts = game.Scene.FindAll<TextWidget>().Where(t => t.Object.Name is "Level" or "Coins" && t.Object.Parent!.Name is "PlayButton" or "Standing").Select(t => t.Text).ToList();
            Assert.Equal(["Level 12", "345"], texts);
        }
        data.Files["PlayerStats.json"] = "{ torn";
        using (var game = OpenMenu(data))
        {
            var texts = game.Scene.FindAll<TextWidget>().Where(t => t.Object.Name is "Level" or "Coins" && t.Object.Parent!.Name is "PlayButton" or "Standing").Select(t => t.Text).ToList();
            Assert.Equal(["Level 1", "200"], texts);
            // The unreadable text must still be there unchanged, though the menu fell back to
            // level 1 and 200 coins.
            Assert.Equal("{ torn", data.Files["PlayerStats.json"]);
        }
    }

    [Fact]
    public void Levels_on_the_menu_opens_the_game_screen_on_the_level_selector_once_the_level_behind_it_is_ready()
    {
        using var game = OpenMenu();
        game.Player.Click(game.Button("LevelsButton"));
        Assert.Equal("GameScene", game.Scene.Name);
        game.Player.Run(0.3f);
        Assert.True(Shown(game, "LevelSelector"));
        Assert.Equal(1, GameEvents.CurrentLevel);
        // The clock stands still behind the selector; closing it must set the scale back to 1.
        Assert.Equal(0, game.Host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_selector_opened_from_the_menu_closes_back_to_the_menu_by_its_button_or_the_back_key(bool button)
    {
        using var game = OpenMenu();
        game.Player.Click(game.Button("LevelsButton"));
        game.Player.Run(0.3f);
        Assert.True(Shown(game, "LevelSelector"));

        if (button) game.Player.Click(game.Button("Close"));
        else game.Player.PressBack();

        Assert.Equal("MainMenu", game.Scene.Name);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        // A second visit catches state left over from the first.
        game.Player.Click(game.Button("LevelsButton"));
        game.Player.Run(0.3f);
        Assert.True(Shown(game, "LevelSelector"), "the menu's Levels no longer opens the selector");
    }
}
