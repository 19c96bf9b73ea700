/*
 * Plays the real game screen by keyboard and compares what a RecordingSpeaker was given to say.
 * Screen starts the game with the narrator on or off, Press sends keys one frame apart, and WalkTo
 * steers the board cursor with arrow keys. The tests mostly look at the last spoken line, so a key
 * press and its frame must come right before each such check.
 */
using Quorvane.Host;
using Xunit.Abstractions;

namespace Quorvane.Tests;

/// <summary>What the narrator says through a keyboard play of level 1, and that it says nothing while off.</summary>
public sealed class NarratorTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each key gets a frame of its own, so the game has answered one key before the next goes
    /// down.
    /// </summary>
    private static void Press(PlayScreen screen, params Key[] keys)
    {
        foreach (var key in keys)
        {
            screen.Game.Host.Input.PressKey(key);
            screen.Player.Step();
        }
    }

    /// <summary>
    /// The direction is worked out afresh from the cursor's cell before each press. The guard ends
    /// the walk after 40 presses, so a stuck cursor fails a later assertion instead of hanging the
    /// run.
    /// </summary>
    private static void WalkTo(PlayScreen screen, BoardCursor cursor, GridCoord to)
    {
        for (var guard = 0; cursor.Cell != to && guard < 40; guard++)
            Press(screen, ArrowKeys.Towards(to.x - cursor.Cell.x, to.y - cursor.Cell.y));
    }

    /// <summary>
    /// The setting is written before the screen is built, so the narrator is already on at the
    /// first frame. With on false nothing is stored, which tests the default as well.
    /// </summary>
    private static PlayScreen Screen(RecordingSpeaker speaker, bool on)
    {
        var preferences = new MemoryPreferences();
        if (on) preferences.WriteInt(GameSettings.NarratorKey, 1);
        var screen = new PlayScreen(preferences: preferences, speaker: speaker);
        screen.Player.Step(30);
        return screen;
    }

    [Fact]
    public void A_keyboard_play_of_level_one_hears_the_cursor_the_letters_each_word_with_its_meaning_what_is_left_and_the_clock()
    {
        var speaker = new RecordingSpeaker();
        using var screen = Screen(speaker, on: true);
        var cursor = screen.Game.Find<BoardCursor>();
        var grid = WordGrid.Instance!;
        // The difficulty's enum value is one less than the number of rows.
        var rows = (int)grid.currentDifficulty + 1;
        Press(screen, Key.Right); // shows the cursor
        var at = cursor.Cell;
        // Spoken rows run against y: with 8 rows, y 7 is row 1 and y 0 is row 8. Columns only
        // shift from counting at 0 to counting at 1.
        Assert.Equal($"row {rows - at.y}, column {at.x + 1}, letter {grid.GetTileAtPosition(at)!.Letter}", speaker.Lines[^1]);

        var words = screen.Placed.Select(w => w.word).ToList();
        for (var n = 0; n < words.Count; n++)
        {
            var word = screen.Placed[n];
            WalkTo(screen, cursor, word.gridPositions[0]);
            Press(screen, Key.Enter);
            Assert.Equal(word.word[..1], speaker.Lines[^1]);
            WalkTo(screen, cursor, word.gridPositions[^1]);
            Assert.Equal(string.Join(' ', word.word.ToCharArray()), speaker.Lines[^1]); // the letters, as they grew
            // The two-letter start must have been spoken on the way, which shows that the letters
            // are read at each step and not only at the end.
            Assert.Contains(string.Join(' ', word.word[..2].ToCharArray()), speaker.Lines);
            Press(screen, Key.Enter);
            screen.Player.Step();
            // The sentence adds its own full stop, so the meaning's is taken off first.
            var meaning = screen.Game.Assets!.Meanings!.For(word.word)!.meaning.TrimEnd('.');
            var left = words.Skip(n + 1).ToList();
            var expected = left.Count switch
            {
                0 => $"Found {word.word}: {meaning}. Every word found. Level Complete",
                1 => $"Found {word.word}: {meaning}. 1 word left: {left[0]}.",
                _ => $"Found {word.word}: {meaning}. {left.Count} words left: {string.Join(", ", left)}.",
            };
            Assert.StartsWith(expected, speaker.Lines[^1], StringComparison.Ordinal);
            // Asked after the first word only, while the countdown is still running.
            if (n == 0)
            {
                Press(screen, Key.T);
                Assert.Matches(@"^(\d+ minutes? )?\d+ seconds? left$", speaker.Lines[^1]);
            }
        }
        foreach (var line in speaker.Lines) output.WriteLine(line);
        Assert.True(screen.IsShown("LevelCompletePanel"));
    }

    [Fact]
    public void A_panel_is_named_as_it_opens_with_the_button_the_focus_takes_and_each_button_as_the_focus_moves()
    {
        var speaker = new RecordingSpeaker();
        using var screen = Screen(speaker, on: true);
        Press(screen, Key.Escape); // pauses
        screen.Player.Step();
        output.WriteLine(string.Join(" | ", speaker.Lines));
        // One line carries both parts: the panel's title first, the focused button's label last.
        Assert.StartsWith("Paused", speaker.Lines[^1], StringComparison.Ordinal);
        Assert.EndsWith(". Resume", speaker.Lines[^1], StringComparison.Ordinal);
        Press(screen, Key.Tab);
        var focused = screen.Game.Host.Input.FocusedButton!;
        Assert.Equal(focused.Object.GetInTree<TextWidget>()!.Text, speaker.Lines[^1]);
    }

    [Fact]
    public void While_off_it_says_nothing_and_turned_off_it_stops_the_voice()
    {
        var speaker = new RecordingSpeaker();
        using var screen = Screen(speaker, on: false);
        // Escape comes last because it opens the pause panel, which would take the board away from
        // the other keys.
        Press(screen, Key.Right, Key.Enter, Key.Right, Key.Tab, Key.T, Key.Escape);
        Assert.Empty(speaker.Lines);

        screen.Game.Preferences.WriteInt(GameSettings.NarratorKey, 1);
        Press(screen, Key.Tab);
        Assert.NotEmpty(speaker.Lines);
        screen.Game.Preferences.WriteInt(GameSettings.NarratorKey, 0);
        screen.Player.Step();
        // Exactly one stop: neither starting with the narrator off nor turning it on counts as
        // one.
        Assert.Equal(1, speaker.Stops);
    }
}
