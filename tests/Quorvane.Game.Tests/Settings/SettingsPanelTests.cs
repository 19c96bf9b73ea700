/*
 * Drives the settings panel by clicks, from the main menu and over the pause panel, and checks the
 * row's look, the stored value and the effect on the host. MenuSettings starts a whole run over a
 * given MemoryPreferences, so calling it twice with one store stands for closing the game and
 * starting it again. The first run is disposed before the second starts, because disposing a
 * TestGame resets the static state they would share. Tests over the pause panel use PlayScreen
 * instead.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The settings panel: each switch saved at once, read again on the next run, the sound switches shared with the pause panel.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Pairs each key with the state its switch shows when nothing is stored.
    /// </summary>
    public static TheoryData<string, bool> Settings => new()
    {
        { GameSettings.FxKey, true },
        { GameSettings.MusicKey, true },
        { GameSettings.RelaxedKey, false },
        { GameSettings.DistinctLinesKey, false },
        { GameSettings.EitherEndKey, false },
        { GameSettings.ReduceMotionKey, false },
        { ScreenSettings.FullScreenKey, false },
    };

    /// <summary>A run of the game on the main menu with its settings panel open, over a store that outlives the run.</summary>
    private static TestGame MenuSettings(MemoryPreferences prefs)
    {
        // The scene gets one frame before its button is clicked. The store belongs to the caller
        // and is not cleared here.
        var game = new TestGame(preferences: prefs);
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(QuorvaneGame.FirstScene);
        game.Player.Step();
        game.Player.Click(game.Button("SettingsButton"));
        return game;
    }

    /// <summary>
    /// Single makes a missing row, or two rows with the same key, fail the test.
    /// </summary>
    private static SettingSwitch Switch(TestGame game, string key) => game.Scene.FindAll<SettingSwitch>().Single(s => s.key == key);

    /// <summary>
    /// Knob and track must agree: a knob on the right over a track of another colour does not count
    /// as on.
    /// </summary>
    private static bool LooksOn(SettingSwitch s) => s.knob!.OffsetFromAnchor.x > 0 && s.track!.Tint == s.onColour;

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_switch_starts_at_its_default_saves_each_press_at_once_and_holds_on_the_next_run(string key, bool byDefault)
    {
        var prefs = new MemoryPreferences();
        using (var game = MenuSettings(prefs))
        {
            var row = Switch(game, key);
            Assert.Equal(byDefault, LooksOn(row));
            game.Player.Click(row.Get<ButtonWidget>()!);
            Assert.Equal(!byDefault, LooksOn(row));
            // The fallback of -1 tells a switch that was never saved from one saved as 0.
            Assert.Equal(byDefault ? 0 : 1, prefs.ReadInt(key, -1));
            // Exactly one save also shows that starting the game and opening the panel saved
            // nothing.
            Assert.Equal(1, prefs.Saves);
        }
        using (var next = MenuSettings(prefs))
            Assert.Equal(!byDefault, LooksOn(Switch(next, key)));
    }

    [Fact]
    public void The_full_screen_switch_tells_the_window_at_once()
    {
        using var game = MenuSettings(new MemoryPreferences());
        game.Player.Click(Switch(game, ScreenSettings.FullScreenKey).Get<ButtonWidget>()!);
        Assert.True(game.Host.Services.Screen.FullScreen);
    }

    /// <summary>The window's own key flips full screen while the panel is open: the row shows it then, not when next opened.</summary>
    [Fact]
    public void The_full_screen_switch_follows_the_window_while_the_panel_is_open()
    {
        using var game = MenuSettings(new MemoryPreferences());
        var row = Switch(game, ScreenSettings.FullScreenKey);
        var screen = game.Host.Services.Screen;

        // The host's property is set without a click, and the row is read after one frame. Both
        // directions are tried, so a row that only ever turns on would fail.
        screen.FullScreen = true;
        game.Player.Step();
        Assert.True(LooksOn(row));

        screen.FullScreen = false;
        game.Player.Step();
        Assert.False(LooksOn(row));
    }

    [Fact]
    public void Over_the_pause_panel_the_sound_switches_are_the_pause_panel_s_own()
    {
        var prefs = new MemoryPreferences();
        using var screen = new PlayScreen(preferences: prefs);
        // Watching starts before the clicks, so an announcement made twice, or made while the
        // panels open, would add an entry and break the exact match below.
        var announced = new EventLog().Watch(GameEvents.OnFxStateChanged, "fx").Watch(GameEvents.OnMusicStateChanged, "music");
        var pause = screen.Game.Find<GamePausePanel>();
        screen.Click("PauseButton");
        screen.Click("PauseSettingsButton");
        Assert.True(screen.IsShown("SettingsPanel"));

        screen.Click("FXRow");
        screen.Click("MusicRow");
        screen.Click("DoneButton");

        Assert.Equal(["fx(False)", "music(False)"], announced.Entries);
        Assert.Equal(pause.fxOffSprite, pause.fxButton!.Image!.Picture);
        Assert.Equal(pause.musicOffSprite, pause.musicButton!.Image!.Picture);
        Assert.False(SoundFX.CanPlayFX);
        // The fallback is 1 here, so a key that was never written would fail instead of passing as
        // off.
        Assert.Equal((0, 0), (prefs.ReadInt(GameSettings.FxKey, 1), prefs.ReadInt(GameSettings.MusicKey, 1)));
        // Done closes the settings alone; the game stays paused beneath them.
        Assert.True(screen.IsShown("PausePanel"));
    }

    [Fact]
    public void The_back_key_closes_the_settings_over_the_pause_panel_and_then_resumes()
    {
        using var screen = new PlayScreen();
        screen.Click("PauseButton");
        screen.Click("PauseSettingsButton");
        // One press closes one layer, the settings first and the pause panel second, and only then
        // is the time scale checked to be back at 1.
        screen.Player.PressBack();
        Assert.False(screen.IsShown("SettingsPanel"));
        Assert.True(screen.IsShown("PausePanel"));
        screen.Player.PressBack();
        Assert.False(screen.IsShown("PausePanel"));
        Assert.Equal(1, screen.Clock.TimeScale);
    }

    [Fact]
    public void The_text_size_steps_through_its_three_sizes_saves_each_at_once_and_holds_on_the_next_run()
    {
        var prefs = new MemoryPreferences();
        using (var game = MenuSettings(prefs))
        {
            var row = game.Button(TextSize.Key + "Row");
            var value = row.Object.FindChild("Value")!.Get<TextWidget>()!;
            Assert.Equal("100%", value.Text);
            Assert.Equal(1f, game.Host.Services.Screen.TextScale);
            game.Player.Click(row);
            // The caption, the scale in force and the stored percentage are compared together: 125
            // is stored for a scale of 1.25.
            Assert.Equal(("125%", 1.25f, 125), (value.Text, game.Host.Services.Screen.TextScale, prefs.ReadInt(TextSize.Key, 0)));
            game.Player.Click(row);
            Assert.Equal(("150%", 1.5f, 150), (value.Text, game.Host.Services.Screen.TextScale, prefs.ReadInt(TextSize.Key, 0)));
            // Two presses, two saves: none is put off until the panel closes.
            Assert.Equal(2, prefs.Saves);
        }
        using (var next = MenuSettings(prefs))
        {
            // The stored 150 is in force as 1.5 before any press in this run.
            Assert.Equal(1.5f, next.Host.Services.Screen.TextScale);
            var row = next.Button(TextSize.Key + "Row");
            // A press at the largest size wraps round to the smallest.
            next.Player.Click(row);
            Assert.Equal("100%", row.Object.FindChild("Value")!.Get<TextWidget>()!.Text);
            Assert.Equal(1f, next.Host.Services.Screen.TextScale);
        }
    }

    /// <summary>
    /// None of these is rounded or clamped to a neighbour: 175 does not become 150, nor does -125
    /// lose its sign. Each falls back to 100%.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData(175)]
    [InlineData(-125)]
    public void A_stored_text_size_that_is_none_of_the_three_reads_as_the_ordinary_size(int stored)
    {
        var prefs = new MemoryPreferences();
        prefs.WriteInt(TextSize.Key, stored);
        using var game = MenuSettings(prefs);
        Assert.Equal(1f, game.Host.Services.Screen.TextScale);
        Assert.Equal("100%", game.Button(TextSize.Key + "Row").Object.FindChild("Value")!.Get<TextWidget>()!.Text);
    }
}
