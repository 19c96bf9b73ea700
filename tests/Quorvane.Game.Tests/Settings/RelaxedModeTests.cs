/*
 * Plays short levels through a PlayScreen to check what relaxed play changes: the time bar, the
 * stars, the time freeze and the pay at completion. Screen stores the preference before the game
 * starts, while PressRelaxedSwitch flips it in mid-level. Results are read from the hub's
 * UpdatePlayerStats event, which Recorded collects, so it has to be called once the screen exists
 * and before the last word is found. Time passes by setting the frame length and stepping, on the
 * 100 s record of Levels.Timed.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Relaxed play: no clock, no star drops, and a completion that counts as the one-star result.</summary>
public sealed class RelaxedModeTests
{
    private static LevelData Record() => Levels.Timed();

    /// <summary>
    /// Two records make two levels, so that a test can go on to the next one. The preference is
    /// written before the screen is built, and left absent, not stored as 0, for timed play.
    /// </summary>
    private static PlayScreen Screen(bool relaxed, string? progress = null)
    {
        var prefs = new MemoryPreferences();
        if (relaxed) prefs.WriteInt(GameSettings.RelaxedKey, 1);
        return new PlayScreen(Levels.Store(Record(), Record()), progress, prefs);
    }

    /// <summary>
    /// The list goes on filling after it is returned, one entry for each report of a result.
    /// </summary>
    private static List<string> Recorded()
    {
        var recorded = new List<string>();
        GameEvents.UpdatePlayerStats.Subscribe(i => recorded.Add($"{i.starsCollected} stars, {i.coinsCollected} coins"));
        return recorded;
    }

    /// <summary>Pause, open the settings, press the relaxed row, close, resume: as a player does it.</summary>
    private static void PressRelaxedSwitch(PlayScreen screen)
    {
        // This flips whatever state is stored, so it turns relaxed play on in one test and off in
        // another.
        screen.Click("PauseButton");
        screen.Click("PauseSettingsButton");
        screen.Click("RelaxedRow");
        screen.Click("DoneButton");
        screen.Click("ResumeButton");
    }

    /// <summary>Out of sale the freeze says so in place of its price and in its tooltip, and offers itself again once timed.</summary>
    private static void AssertFreezeOff(PlayScreen screen, bool off)
    {
        var freeze = screen.Object("TimeFreezeButton").Get<ButtonWidget>()!;
        Assert.Equal(!off, freeze.Interactable);
        Assert.Equal(!off, screen.IsShown("TimeFreezeButton/Price"));
        Assert.Equal(off, screen.IsShown("TimeFreezeButton/Off"));
        if (off) Assert.Equal(RelaxedMode.FreezeOffTooltip, freeze.Tooltip);
        else Assert.Matches("^Stops the clock for 10 s \u2013 [0-9]+ coins", freeze.Tooltip);
    }

    [Fact]
    public void A_relaxed_level_has_no_clock_drops_no_star_never_times_out_and_pays_the_one_star_result()
    {
        using var screen = Screen(relaxed: true);
        var events = new EventLog().Watch(GameEvents.OnTimeup, "time up").Watch(GameEvents.PlayTimeUpFX, "warning");
        var recorded = Recorded();

        // 300 frames of 1 s are three times the level's 100 s, enough to pass all three star drops
        // and the time-up.
        screen.Player.FrameTime = 1f;
        screen.Player.Step(300);

        Assert.Empty(events.Entries);
        Assert.False(screen.IsShown("TimeBar/Slider"));
        Assert.False(screen.IsShown("TimeBar/Clock"));
        Assert.True(screen.IsShown("TimeBar/RelaxedCaption"));
        AssertFreezeOff(screen, true);
        // This star is the last to fall, with 30 s left on a timed level, so finding it lit shows
        // that none dropped.
        Assert.Equal(screen.Timer.starOnSprite, screen.Timer.oneStarImage!.Picture);
        screen.Player.FrameTime = 1f / 60f;
        screen.FindAllWords();
        screen.Player.Step();
        Assert.Equal(["1 stars, 50 coins"], recorded);
    }

    [Fact]
    public void A_relaxed_completion_never_lowers_a_stored_best()
    {
        // The stored best beats the relaxed result of 1 star and 50 coins on both counts, so
        // overwriting either would show.
        const string progress = """{"coins":500,"currentLevel":1,"maxLevelReached":2,"levels":[{"level":1,"starsCollected":3,"coinsCollected":90}]}""";
        using var screen = Screen(relaxed: true, progress);
        screen.FindAllWords();
        screen.Player.Step();
        var best = Assert.Single(screen.Stats.LevelsCompleted, l => l.level == 1);
        Assert.Equal((3, 90), (best.starsCollected, best.coinsCollected));
    }

    /// <summary>
    /// The clock has 90, 45 and 25 s left in turn. Against drops at 70, 50 and 30 s that leaves
    /// three stars, one star and none.
    /// </summary>
    [Theory]
    [InlineData(10, "1 stars, 50 coins")]  // three stars held: relaxed counts as one
    [InlineData(55, "1 stars, 50 coins")]  // one star held already
    [InlineData(75, "0 stars, 30 coins")]  // none held: relaxed gives none back
    public void Switched_on_in_play_it_takes_the_level_at_once_and_never_pays_more_than_the_clock_had_left(int secondsPlayed, string expected)
    {
        using var screen = Screen(relaxed: false);
        screen.RestartCountdown(1f);
        screen.Player.Step(secondsPlayed);
        screen.Player.FrameTime = 1f / 60f;
        var recorded = Recorded();

        PressRelaxedSwitch(screen);
        screen.Player.FrameTime = 1f;
        // A further 200 s would run a 100 s clock out, so a result can be recorded only if the
        // switch stopped it.
        screen.Player.Step(200);
        screen.Player.FrameTime = 1f / 60f;
        screen.FindAllWords();
        screen.Player.Step();

        Assert.Equal([expected], recorded);
    }

    [Fact]
    public void Switched_off_in_play_it_holds_to_the_end_of_the_level_and_the_next_level_is_timed()
    {
        using var screen = Screen(relaxed: true);
        var recorded = Recorded();
        PressRelaxedSwitch(screen);
        // The stored value changes at once, yet the slider stays hidden: the level in play keeps
        // the mode it had.
        Assert.Equal(0, screen.Game.Preferences.ReadInt(GameSettings.RelaxedKey, 0));
        Assert.False(screen.IsShown("TimeBar/Slider"));
        screen.FindAllWords();
        screen.Player.Step();
        Assert.Equal(["1 stars, 50 coins"], recorded);

        screen.Click("NextButton");
        screen.Player.Step();
        Assert.True(screen.IsShown("TimeBar/Slider"));
        AssertFreezeOff(screen, false);
        screen.Player.FrameTime = 1f;
        // 40 s leave 60 on the clock, past the first drop at 70 but not the second at 50.
        screen.Player.Step(40);
        Assert.Equal(screen.Timer.starOffSprite, screen.Timer.threeStarImage!.Picture);
    }
}
