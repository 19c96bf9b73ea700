/*
 * Drives the pause panel by clicks on the real game screen and follows it through the static
 * GameEvents. Handlers note the clock's scale, the panel's visibility or the stored value at the
 * moment an event is raised, so comparing the logs proves the order of steps as well as their
 * outcome. Subscriptions are made after the screen has started, which keeps the events of its
 * start out of the logs.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Pausing, resuming and replaying through the pause panel, and the music and effects switches.</summary>
public sealed class PauseTests
{
    [Fact]
    public void The_pause_button_stops_time_before_it_tells_and_resume_lets_it_run_again()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        var log = new List<string>();
        GameEvents.OnGamePaused.Subscribe(p => log.Add($"paused {p} at scale {screen.Clock.TimeScale}"));
        GameEvents.PlayButtonPressFX.Subscribe(() => log.Add("fx"));

        screen.Click("TopBar/PauseButton");
        Assert.True(screen.IsShown("PausePanel"));
        // Read after the pause, so that three more seconds of frames must leave the bar exactly
        // here.
        var held = screen.BarValue;
        screen.Player.Run(3);
        Assert.Equal(held, screen.BarValue);
        screen.Click("PausePanel/ResumeButton");

        // The scale has already changed when each event is raised, so a listener can rely on the
        // clock. The button's sound comes before the announcement here; on Replay it comes after.
        Assert.Equal(["fx", "paused True at scale 0", "fx", "paused False at scale 1"], log);
        Assert.False(screen.IsShown("PausePanel"));
        screen.Player.Step();
        Assert.True(screen.BarValue < held);
    }

    [Fact]
    public void Main_menu_on_the_pause_panel_leaves_with_the_clock_still_stopped_and_the_menu_runs_on_its_own_clock()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        // Kept in a local because screen.Timer looks the timer up anew at each read, and the bar
        // is checked after the game scene has been left.
        var timer = screen.Timer;
        screen.Click("TopBar/PauseButton");
        var held = screen.BarValue;
        screen.Player.Run(2);

        screen.Click("PausePanel/Card/MainMenuButton");

        Assert.Equal("MainMenu", screen.Game.Scene.Name);
        Assert.Equal(held, timer.timeSlider!.Value);
        // Nobody pressed Resume, yet the menu's clock must run, or the Play button's press below
        // could not play out.
        Assert.Equal(1f, screen.Clock.TimeScale);
        screen.Game.Player.Click(screen.Game.Button("PlayButton"));
        screen.Player.Run(1f); // the Play button's press plays out on the clock before the game screen opens
        Assert.Equal("GameScene", screen.Game.Scene.Name);
    }

    [Fact]
    public void Replay_from_the_pause_panel_runs_time_and_hides_the_panel_before_the_level_is_reloaded()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        screen.Click("TopBar/PauseButton");
        // The log starts after the pause click, so it holds only what Replay causes.
        var log = new List<string>();
        GameEvents.OnGamePaused.Subscribe(p => log.Add($"paused {p}"));
        GameEvents.PlayButtonPressFX.Subscribe(() => log.Add("fx"));
        GameEvents.OnReload.Subscribe(() => log.Add($"reload at scale {screen.Clock.TimeScale}, panel shown {screen.IsShown("PausePanel")}"));
        GameEvents.LoadLevel.Subscribe(l => log.Add($"load {l}"));

        screen.Click("PausePanel/ReplayButton");

        Assert.Equal(["paused False", "fx", "reload at scale 1, panel shown False", "load 1"], log);
    }

    /// <summary>
    /// The first row is a paused game with its panel open, the second a running one. Resumes is how
    /// many times "paused False" may be announced: once, or not at all.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, true)]
    [InlineData(1f, 0, false)]
    public void A_level_loaded_while_time_stands_still_lets_it_run_and_otherwise_changes_nothing(float scale, int resumes, bool shownBefore)
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT"));
        if (shownBefore) screen.Click("TopBar/PauseButton");
        screen.Clock.TimeScale = scale;
        var announced = new List<bool>();
        GameEvents.OnGamePaused.Subscribe(announced.Add);

        // Raised directly, without the Replay button, so the level load itself has to undo the
        // pause.
        GameEvents.LoadLevel.Raise(1);

        Assert.Equal(1f, screen.Clock.TimeScale);
        Assert.Equal(Enumerable.Repeat(false, resumes), announced);
        Assert.False(screen.IsShown("PausePanel"));
    }

    /// <summary>
    /// With nothing stored the switch is on, and a stored 2 counts as off just like 0. A press from
    /// off stores 1, not the old number plus or minus something.
    /// </summary>
    [Theory]
    [InlineData("Music", null, "music.on", "music.off", false, 0)]
    [InlineData("Music", 0, "music.off", "music.on", true, 1)]
    [InlineData("Music", 2, "music.off", "music.on", true, 1)]
    [InlineData("FX", null, "fx.on", "fx.off", false, 0)]
    [InlineData("FX", 0, "fx.off", "fx.on", true, 1)]
    [InlineData("FX", 2, "fx.off", "fx.on", true, 1)]
    public void A_switch_shows_its_stored_state_and_a_press_flips_announces_stores_and_saves_it(
        string key, int? stored, string before, string after, bool announced, int storedAfter)
    {
        var prefs = new MemoryPreferences();
        if (stored is { } v) prefs.WriteInt(key, v);
        using var screen = new PlayScreen(Levels.Store(Levels.Of(Difficulty.Easy, "CAT")), preferences: prefs);
        var button = screen.Object(key == "Music" ? "PausePanel/MusicButton" : "PausePanel/FxButton").Get<ButtonWidget>()!;
        var states = new List<string>();
        var announce = key == "Music" ? GameEvents.OnMusicStateChanged : GameEvents.OnFxStateChanged;
        // The handler reads the store while the event is being raised. For Music with nothing
        // stored it notes "False, stored -1, saves 0": listeners hear the new state before it is
        // stored and saved.
        announce.Subscribe(on => states.Add($"{on}, stored {prefs.ReadInt(key, -1)}, saves {prefs.Saves}"));
        // The picture is right before the panel is first opened.
        Assert.Equal(before, button.Image!.Picture.Name);

        screen.Click("TopBar/PauseButton");
        screen.Player.Click(button);

        Assert.Equal(after, button.Image.Picture.Name);
        Assert.Equal([$"{announced}, stored {stored ?? -1}, saves 0"], states);
        Assert.Equal(storedAfter, prefs.ReadInt(key, -1));
        Assert.Equal(1, prefs.Saves);
    }
}
