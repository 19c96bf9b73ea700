/*
 * Drives whole screens through pad presses alone, one button per frame. WalkTo steers the board's
 * cursor to a cell by asking ButtonFor for the next direction, and A at both ends of a word
 * selects and judges it. The tests play level 1 through to level 2, join a held direction with a
 * crosswise one, and follow B from dropping a selection to pausing.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The game played with a pad alone: the d-pad and the stick over the board, A and B, Start, the face buttons.</summary>
public sealed class PadPlayTests
{
    private static void Press(PlayScreen screen, params PadButton[] buttons)
    {
        // A step after each button lets the game act on it before the next one is pressed.
        foreach (var b in buttons)
        {
            screen.Game.Host.Input.PressPad(b);
            screen.Player.Step();
        }
    }

    /// <summary>A step of the board's cursor: straight ones on the d-pad, diagonals by the stick's angle.</summary>
    private static PadButton ButtonFor(int dx, int dy) => (Math.Sign(dx), Math.Sign(dy)) switch
    {
        (1, 0) => PadButton.DPadRight,
        (-1, 0) => PadButton.DPadLeft,
        (0, 1) => PadButton.DPadUp,
        (0, -1) => PadButton.DPadDown,
        (1, 1) => PadButton.StickUpRight,
        (-1, 1) => PadButton.StickUpLeft,
        (1, -1) => PadButton.StickDownRight,
        _ => PadButton.StickDownLeft,
    };

    /// <summary>
    /// The direction is worked out afresh before each press, so the cursor goes diagonally until
    /// one coordinate matches and then straight: (0, 0) to (3, 1) is one diagonal and two steps
    /// right. Already being there takes no press, and the limit of 40 turns a stuck cursor into a
    /// failed assertion instead of an endless loop.
    /// </summary>
    private static void WalkTo(PlayScreen screen, BoardCursor cursor, GridCoord to)
    {
        for (var guard = 0; cursor.Cell != to && guard < 40; guard++)
            Press(screen, ButtonFor(to.x - cursor.Cell.x, to.y - cursor.Cell.y));
        Assert.Equal(to, cursor.Cell);
    }

    [Fact]
    public void Level_one_played_by_pad_alone_finds_every_word_and_A_on_the_result_panel_opens_level_two()
    {
        using var screen = new PlayScreen();
        screen.Player.FrameTime = 1f / 60f;
        screen.Player.Step(30);
        var found = new List<string>();
        GameEvents.OnWordFound.Subscribe(w => found.Add(w));
        var cursor = screen.Game.Find<BoardCursor>();
        Press(screen, PadButton.DPadRight); // the first press shows the cursor where it is
        Assert.True(screen.Game.Host.Input.PadInUse);

        foreach (var word in screen.Placed.ToList())
        {
            WalkTo(screen, cursor, word.gridPositions[0]);
            Press(screen, PadButton.A);
            // The walk from first to last letter runs along the word's own line, so the selection
            // grows over exactly its letters.
            WalkTo(screen, cursor, word.gridPositions[^1]);
            Press(screen, PadButton.A);
        }

        Assert.Equal(screen.Placed.Select(w => w.word), found);
        Assert.True(screen.IsShown("LevelCompletePanel"));
        // Time for the result panel to come up fully before A is pressed on it.
        screen.Player.Run(5f);
        Press(screen, PadButton.A); // the panel's default button has the focus
        screen.Player.Step(2);
        Assert.Equal(2, GameEvents.CurrentLevel);
    }

    [Fact]
    public void A_d_pad_direction_pressed_while_a_crosswise_one_is_held_steps_diagonally()
    {
        using var screen = new PlayScreen();
        var cursor = screen.Game.Find<BoardCursor>();
        Press(screen, PadButton.DPadUp); // shows the cursor
        var from = cursor.Cell;
        var input = screen.Game.Host.Input;
        input.SetHeld(PadButton.DPadUp, true);
        // Up arrives a frame before Right, yet the pair must count as one diagonal: the cursor
        // ends at (+1, +1), not (+1, +2).
        Press(screen, PadButton.DPadUp, PadButton.DPadRight); // the two together: one step up and right
        Press(screen, PadButton.DPadRight); // up still held: another
        input.SetHeld(PadButton.DPadUp, false);
        Assert.Equal(new GridCoord(from.x + 2, from.y + 2), cursor.Cell);
    }

    [Fact]
    public void B_lets_a_selection_go_then_pauses_Start_resumes_and_the_face_buttons_buy_the_power_ups()
    {
        using var screen = new PlayScreen();
        var paused = new List<bool>();
        GameEvents.OnGamePaused.Subscribe(paused.Add);
        // Left shows the cursor, A starts a selection, Left extends it and B drops it, which must
        // not pause.
        Press(screen, PadButton.DPadLeft, PadButton.A, PadButton.DPadLeft, PadButton.B);
        Assert.False(WordGrid.Instance!.IsSelectingWord);
        Assert.Empty(paused);
        // Nothing is selected now, so the same button pauses.
        Press(screen, PadButton.B);
        Assert.Equal([true], paused);
        Assert.True(screen.IsShown("PausePanel"));
        Press(screen, PadButton.Start);
        Assert.False(screen.IsShown("PausePanel"));

        var coins = screen.Stats.Coins;
        Press(screen, PadButton.X);
        screen.Player.Step(5);
        Assert.True(screen.Stats.Coins < coins);
    }
}
