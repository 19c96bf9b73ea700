/*
 * Plays the board by injected key presses and compares the outcome with mouse drags, arrow keys or
 * expected cells. Press feeds the keys one frame at a time, Step turns a placed word's direction
 * into a key, and Watch records the grid's events in order. A selection starts with Enter at the
 * cursor, grows with each move and is judged on a second confirming key, or dropped by Escape. The
 * last tests cover the options for reading a word from either end and for distinct line colours.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The board played from the keyboard: the cursor, a selection through the grid's one entry, and the comfort options.</summary>
public sealed class KeyboardBoardTests
{
    /// <summary>
    /// Each key gets a frame of its own, so the game has handled one before the next arrives and
    /// the order given is the order played.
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
    /// Words lie in a straight line, so the first two cells give the direction for every letter:
    /// from (2, 5) to (3, 4) the step is (1, -1). The word needs at least two letters.
    /// </summary>
    private static Key Step(PlacedWordInfo w) =>
        ArrowKeys.Towards(w.gridPositions[1].x - w.gridPositions[0].x, w.gridPositions[1].y - w.gridPositions[0].y);

    /// <summary>
    /// Each test calls this after its board is built, so the log holds what play raises and nothing
    /// from the building.
    /// </summary>
    private static EventLog Watch() => new EventLog()
        .Watch(GameEvents.OnWordSelection, "selection")
        .Watch(GameEvents.OnClearSelection, "clear")
        .Watch(GameEvents.OnWordFound, "found")
        .Watch(GameEvents.OnWrongWordSelected, "wrong");

    [Fact]
    public void The_keyboard_finds_each_word_with_the_same_selections_and_judgements_as_a_drag()
    {
        string[] words = ["CAT", "DOG", "BIRD", "FISH", "RABBIT"];
        List<string> byMouse, byKeys;
        using (var mouse = new BoardFixture())
        {
            mouse.Build(Difficulty.Easy, words);
            var log = Watch();
            // Words are dragged in placed order, the order the keyboard run follows too, because
            // the two logs are compared entry by entry.
            foreach (var w in mouse.Placed) mouse.Player.Drag([.. w.gridPositions.Select(mouse.Tile)]);
            byMouse = log.Entries;
        }
        using (var keys = new BoardFixture())
        {
            keys.Build(Difficulty.Easy, words);
            var log = Watch();
            var cursor = keys.Game.Find<BoardCursor>();
            foreach (var w in keys.Placed)
            {
                keys.Player.MoveOnto(keys.Tile(w.gridPositions[0])); // the hover puts the cursor on the first letter
                Assert.Equal(w.gridPositions[0], cursor.Cell);
                Press(keys.Game, Key.Enter);
                // Starts at 1 because the cursor already stands on the first letter: CAT takes two
                // moves.
                for (var i = 1; i < w.gridPositions.Count; i++) Press(keys.Game, Step(w));
                Press(keys.Game, Key.Space);
            }
            byKeys = log.Entries;
        }
        // Without this count, two logs that both lack a find would still compare as equal.
        Assert.Equal(words.Length, byKeys.Count(e => e.StartsWith("found", StringComparison.Ordinal)));
        Assert.Equal(byMouse, byKeys);
    }

    [Fact]
    public void An_arrow_pressed_while_a_crosswise_one_is_held_takes_the_diagonal_in_place_of_the_held_key_s_step()
    {
        using var board = new BoardFixture();
        board.Build(Difficulty.Easy, "CAT");
        var cursor = board.Game.Find<BoardCursor>();
        board.Player.MoveOnto(board.Tile(1, 1));
        Press(board.Game, Key.Enter);
        // Holding and pressing are set separately: SetHeld keeps Up down across frames, while
        // Press supplies the single strokes.
        board.Game.Host.Input.SetHeld(Key.Up, true);
        Press(board.Game, Key.Up);    // (1, 2) ...
        Press(board.Game, Key.Right); // ... joined by Right: (2, 2) from (1, 1)
        Press(board.Game, Key.Right); // Up still held: (3, 3)
        board.Game.Host.Input.SetHeld(Key.Up, false);
        Assert.Equal(new GridCoord(3, 3), cursor.Cell);
        // (1, 2), reached by Up alone, must be gone from the selection: the diagonal is taken from
        // (1, 1), where the held key's step began.
        Assert.Equal([new(1, 1), new(2, 2), new(3, 3)], board.Selection);
    }

    [Theory]
    [InlineData(Key.W, Key.Up)]
    [InlineData(Key.A, Key.Left)]
    [InlineData(Key.S, Key.Down)]
    [InlineData(Key.D, Key.Right)]
    public void W_A_S_D_move_the_cursor_as_the_arrows_do(Key letter, Key arrow)
    {
        GridCoord ByKey(Key key)
        {
            using var board = new BoardFixture();
            board.Build(Difficulty.Easy, "CAT");
            board.Player.MoveOnto(board.Tile(3, 3));
            Press(board.Game, key, key); // the first press shows the cursor where it is
            return board.Game.Find<BoardCursor>().Cell;
        }
        var byArrow = ByKey(arrow);
        // Guards the comparison below, which would also pass if neither key moved the cursor.
        Assert.NotEqual(new GridCoord(3, 3), byArrow);
        Assert.Equal(byArrow, ByKey(letter));
    }

    [Fact]
    public void Escape_lets_a_selection_go_unjudged_and_only_then_is_the_back_key_again()
    {
        using var screen = new PlayScreen();
        var log = Watch().Watch(GameEvents.OnGamePaused, "paused");
        // Right brings up the cursor, Enter starts a selection, the second Right extends it and
        // Escape drops it.
        Press(screen.Game, Key.Right, Key.Enter, Key.Right, Key.Escape);
        Assert.False(WordGrid.Instance!.IsSelectingWord);
        Assert.DoesNotContain("wrong", log.Entries);
        Assert.DoesNotContain(log.Entries, e => e.StartsWith("paused", StringComparison.Ordinal));
        Assert.Equal("clear", log.Entries[^1]);
        Assert.Empty(screen.Game.Find<WordSelector>().GetSelectedTiles());

        // With nothing selected any more, the same key now pauses the game.
        Press(screen.Game, Key.Escape);
        Assert.Equal("paused(True)", log.Entries[^1]);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void A_word_dragged_from_its_last_letter_counts_only_with_either_end_on(bool eitherEnd, bool backwardsFound, bool forwardsFound)
    {
        using var board = new BoardFixture();
        if (eitherEnd) board.Game.Preferences.WriteInt(GameSettings.EitherEndKey, 1);
        board.Build(Difficulty.Easy, "RABBIT", "FISH");
        var log = Watch();
        var rabbit = board.Placed.Single(w => w.word == "RABBIT").gridPositions;
        var fish = board.Placed.Single(w => w.word == "FISH").gridPositions;
        // RABBIT is dragged from last letter to first and FISH the usual way round, so one board
        // shows both the option's effect and that ordinary drags still count.
        board.Player.Drag(board.Tile(rabbit[^1]), board.Tile(rabbit[0]));
        board.Player.Drag(board.Tile(fish[0]), board.Tile(fish[^1]));
        Assert.Equal(backwardsFound, log.Entries.Contains("found(RABBIT)"));
        Assert.Equal(forwardsFound, log.Entries.Contains("found(FISH)"));
        // Counts only lines that have points, so the empty line waiting for the next word is left
        // out: one drawn line with the option off, two with it on.
        Assert.Equal(eitherEnd ? 2 : 1, board.Grid.Object.Children.Count(c => c.Get<Polyline>() is { PointCount: > 0 }));
    }

    [Fact]
    public void Distinct_line_colours_come_from_their_own_set_without_a_repeat_on_a_board_while_any_is_unused()
    {
        var set = new DistinctLineColours();
        var random = new SeededRandom(3);
        var round = Enumerable.Range(0, 8).Select(_ => set.Next(random)).ToList();
        // Sorting both sides by hash code takes the draw order out of the comparison: the eight
        // draws must be the whole set, each colour once.
        Assert.Equal(DistinctLineColours.Colours.OrderBy(c => c.GetHashCode()), round.OrderBy(c => c.GetHashCode()));
        set.NewBoard();
        // A new board makes the whole set available again, so five more draws succeed without a
        // repeat even though all eight were used.
        var next = Enumerable.Range(0, 5).Select(_ => set.Next(random)).ToList();
        Assert.Equal(5, next.Distinct().Count());

        using var board = new BoardFixture();
        board.Game.Preferences.WriteInt(GameSettings.DistinctLinesKey, 1);
        board.Build(Difficulty.Easy, "CAT", "DOG", "BIRD", "FISH");
        foreach (var w in board.Placed) board.Player.Drag([.. w.gridPositions.Select(board.Tile)]);
        var colours = board.Lines.Select(l => l.StartColour).ToList();
        Assert.Equal(5, colours.Count); // four found and the next one waiting
        Assert.All(colours, c => Assert.Contains(c, DistinctLineColours.Colours));
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }
}
