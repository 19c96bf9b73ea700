/*
 * Drives a board holding QUIZ and JUMP with the pointer and checks the selected cells, the events,
 * the tile animations and the drawn lines. A press starts a selection, entering tiles grows,
 * shrinks or rebuilds it, and the release clears it and has it judged as found or wrong. The
 * constructor builds the board before it subscribes, so _selections and _log hold only what
 * happens afterwards. One test calls the grid's PressTile, EnterTile and ReleaseTile directly and
 * expects the same result as from a drag.
 */
using System.Text;
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class WordSelectionTests : IDisposable
{
    private readonly BoardFixture _board = new();
    private readonly List<string> _selections = [];
    private readonly EventLog _log = new();

    public WordSelectionTests()
    {
        _board.Build(Difficulty.Easy, "QUIZ", "JUMP");
        // The builder's text is copied at once, so later changes to the builder can't alter what
        // was recorded.
        GameEvents.OnWordSelection.Subscribe((StringBuilder sb) => _selections.Add(sb.ToString()));
        _log.Watch(GameEvents.OnClearSelection, "clear").Watch(GameEvents.OnWrongWordSelected, "wrong")
            .Watch(GameEvents.OnWordFound, "found");
    }

    public void Dispose() => _board.Dispose();

    private static GridCoord C(int x, int y) => new(x, y);

    /// <summary>
    /// Moves through world points instead of tiles, so that the pointer can travel in the gaps
    /// between tiles without entering them.
    /// </summary>
    private void Glide(params Vec2[] worldPoints)
    {
        foreach (var p in worldPoints) _board.Player.MoveTo(p);
    }

    private AnimationMachine Machine(int x, int y) => _board.Tile(x, y).Get<AnimationMachine>()!;

    [Fact]
    public void A_straight_drag_selects_the_run_reporting_each_growth()
    {
        _board.Player.PressOn(_board.Tile(2, 2));
        _board.Player.MoveOnto(_board.Tile(3, 2));
        _board.Player.MoveOnto(_board.Tile(4, 2));

        Assert.Equal([C(2, 2), C(3, 2), C(4, 2)], _board.Selection);
        // The press itself reports the first letter, so three tiles give three reports.
        Assert.Equal([1, 2, 3], _selections.Select(s => s.Length));
        Assert.True(_board.Selector.IsSelectingWord);
        Assert.All(_board.Selector.GetSelectedTiles(), t => Assert.Equal(Rgba.White, t.Object.GetInTree<TextWidget>()!.Colour));
    }

    [Fact]
    public void A_drag_cut_short_by_the_window_leaving_is_judged_once_and_a_free_pointer_selects_nothing_after()
    {
        _board.Player.PressOn(_board.Tile(0, 0));
        _board.Player.MoveOnto(_board.Tile(1, 0));
        // Pausing ends the drag with one clear and one wrong. The moves after it come without a
        // new press, so they must neither select nor be judged.
        _board.Game.Host.SetApplicationPaused(true);
        _board.Game.Host.SetApplicationPaused(false);
        _board.Player.MoveOnto(_board.Tile(2, 0));
        _board.Player.MoveOnto(_board.Tile(3, 0));

        Assert.Equal(["clear", "wrong"], _log.Entries);
        Assert.Empty(_board.Selection);
        Assert.False(_board.Selector.IsSelectingWord);
    }

    [Fact]
    public void A_replay_under_a_drag_leaves_a_selection_that_starts_again_where_the_pointer_is()
    {
        _board.Player.PressOn(_board.Tile(0, 0));
        _board.Player.MoveOnto(_board.Tile(1, 0));
        // The pointer is still held when the reload comes, so the next tile entered starts a new
        // run and (0, 0) is no longer its first cell.
        GameEvents.OnReload.Raise();
        _board.Player.MoveOnto(_board.Tile(1, 1)); // off the old line: the run is rebuilt, from nothing

        Assert.Equal([C(1, 1)], _board.Selection);
    }

    [Fact]
    public void Moving_back_shrinks_the_selection_and_the_first_tile_keeps_it()
    {
        _board.Player.PressOn(_board.Tile(0, 0));
        _board.Player.MoveOnto(_board.Tile(1, 0));
        _board.Player.MoveOnto(_board.Tile(2, 0));
        _board.Player.MoveOnto(_board.Tile(1, 0));
        // Going back to (1, 0) drops (2, 0), the tile beyond it.
        Assert.Equal([C(0, 0), C(1, 0)], _board.Selection);

        _board.Player.MoveOnto(_board.Tile(2, 0));
        Glide(new(1.5f, 0.55f), new(0.5f, 0.55f), new(0, 0)); // back to the first tile through the gaps, touching no other
        Assert.Equal([C(0, 0), C(1, 0), C(2, 0)], _board.Selection);
    }

    [Fact]
    public void The_second_tile_fixes_the_direction_however_far_it_is()
    {
        _board.Player.PressOn(_board.Tile(0, 0));
        Glide(new(0.5f, 0.55f), new(1.5f, 0.55f), new(2, 0)); // over the gaps, so (2, 0) is the first tile entered
        // The skipped cell (1, 0) is not filled in; the selection holds only tiles the pointer
        // entered along the line.
        Assert.Equal([C(0, 0), C(2, 0)], _board.Selection);

        _board.Player.MoveOnto(_board.Tile(3, 0));
        Assert.Equal([C(0, 0), C(2, 0), C(3, 0)], _board.Selection);
    }

    [Fact]
    public void Leaving_the_line_rebuilds_the_selection_toward_the_pointer_announcing_it_once()
    {
        _board.Player.PressOn(_board.Tile(0, 0));
        _board.Player.MoveOnto(_board.Tile(1, 1));
        // Emptied here so that the count below covers the rebuild alone and not the press and the
        // first move.
        _selections.Clear();
        Glide(new(1.5f, 1.5f), new(2.5f, 1.5f), new(3, 1));

        // The pointer ends on (3, 1), off the diagonal. The rebuilt run has two cells but is
        // reported once, not once for each cell.
        Assert.Equal([C(0, 0), C(1, 1)], _board.Selection);
        Assert.Single(_selections);
    }

    [Fact]
    public void The_held_pointer_plays_the_touch_effect_on_every_tile_it_enters_and_a_free_pointer_on_none()
    {
        _board.Player.MoveOnto(_board.Tile(5, 5));
        _board.Player.MoveOnto(_board.Tile(5, 6));
        Assert.NotEqual("Selected", Machine(5, 6).CurrentStateName);

        _board.Player.PressOn(_board.Tile(0, 0));
        _board.Player.MoveOnto(_board.Tile(1, 0));
        _board.Player.MoveOnto(_board.Tile(2, 3)); // off every line from the first tile: rejected, still touched
        Assert.Equal("Selected", Machine(0, 0).CurrentStateName);
        Assert.Equal("Selected", Machine(1, 0).CurrentStateName);
        Assert.Equal("Selected", Machine(2, 3).CurrentStateName);
    }

    [Fact]
    public void A_placed_word_counts_only_from_its_first_letter_and_only_once()
    {
        var quiz = _board.Placed.Single(p => p.word == "QUIZ");
        var tiles = quiz.gridPositions.Select(_board.Tile).ToArray();

        _board.Player.Drag(tiles.Reverse().ToArray());
        _board.Player.Drag(tiles);
        _board.Player.Drag(tiles);

        // Each drag logs a clear and then one verdict: wrong when reversed, found when forwards,
        // and wrong again because QUIZ has already been found.
        Assert.Equal(["clear", "wrong", "clear", "found(QUIZ)", "clear", "wrong"], _log.Entries);
        Assert.False(_board.Selector.IsSelectingWord);
        Assert.Empty(_board.Selection);
    }

    [Fact]
    public void The_grids_entry_plays_a_word_without_a_pointer_as_a_drag_does()
    {
        var quiz = _board.Placed.Single(p => p.word == "QUIZ");
        var tiles = quiz.gridPositions.Select(c => _board.Grid.GetTileAtPosition(c)!).ToArray();
        _board.Grid.EnterTile(tiles[1]); // nothing pressed: nothing happens
        _board.Player.Step();
        Assert.NotEqual("Selected", Machine(quiz.gridPositions[1].x, quiz.gridPositions[1].y).CurrentStateName);

        _board.Grid.PressTile(tiles[0]);
        foreach (var tile in tiles.Skip(1)) _board.Grid.EnterTile(tile);
        // The animation states are read after a frame has run, while the selection is still open.
        _board.Player.Step();
        Assert.All(quiz.gridPositions, c => Assert.Equal("Selected", Machine(c.x, c.y).CurrentStateName));
        Assert.Equal(quiz.gridPositions, _board.Selection);

        _board.Grid.ReleaseTile();
        Assert.Equal(["clear", "found(QUIZ)"], _log.Entries);
        Assert.False(_board.Grid.IsSelectingWord);
    }

    [Fact]
    public void A_tap_is_a_wrong_word_and_leaves_the_line_empty()
    {
        _board.Player.PressOn(_board.Tile(3, 3));
        _board.Player.ReleaseOn(_board.Tile(3, 3));

        // A single letter is judged like any other selection, so a tap counts as a wrong word.
        Assert.Equal(["clear", "wrong"], _log.Entries);
        Assert.All(_board.Lines, l => Assert.Equal(0, l.PointCount));
    }

    [Fact]
    public void The_release_ends_the_selection_wherever_the_pointer_is_let_go()
    {
        _board.Player.PressOn(_board.Tile(0, 0));
        _board.Player.MoveOnto(_board.Tile(1, 0));
        _board.Player.ReleaseAt(new Vec2(40, 40));
        Assert.Equal(["clear", "wrong"], _log.Entries);
    }

    /// <summary>
    /// The fourth and fifth values are the direction of the drag, which covers three tiles. For (4,
    /// 4, -1, -1) these are (4, 4), (3, 3) and (2, 2), and the line runs from (4.1, 4.1) through
    /// (3, 3) to (1.9, 1.9).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)] // up and right
    [InlineData(1, 2, 1, 0)] // along a row
    [InlineData(4, 4, -1, -1)] // backwards, down and left
    [InlineData(2, 1, 0, 1)] // up a column
    public void The_line_reaches_a_tenth_of_a_unit_past_the_end_tiles_along_its_direction(int x, int y, int dx, int dy)
    {
        _board.Player.PressOn(_board.Tile(x, y));
        _board.Player.MoveOnto(_board.Tile(x + dx, y + dy));
        _board.Player.MoveOnto(_board.Tile(x + 2 * dx, y + 2 * dy));
        var line = _board.Lines.Single(l => l.PointCount > 0);
        Assert.Equal(3, line.PointCount);
        // The tenth is applied to each axis on its own, so a diagonal line reaches about 0.14 past
        // the tile's centre.
        AssertNear(new Vec3(x - 0.1f * dx, y - 0.1f * dy, 0), line.GetPoint(0));
        AssertNear(new Vec3(x + dx, y + dy, 0), line.GetPoint(1));
        AssertNear(new Vec3(x + 2 * dx + 0.1f * dx, y + 2 * dy + 0.1f * dy, 0), line.GetPoint(2));
        Assert.Equal(0.75f, line.StartWidth);
    }

    /// <summary>
    /// Compares within a tolerance, because sums with 0.1f are not exact in floating point.
    /// </summary>
    private static void AssertNear(Vec3 expected, Vec3 actual)
    {
        Assert.Equal(expected.x, actual.x, 1e-5f);
        Assert.Equal(expected.y, actual.y, 1e-5f);
        Assert.Equal(expected.z, actual.z, 1e-5f);
    }

    [Fact]
    public void Found_words_keep_lines_of_their_own_colours_until_the_level_ends()
    {
        foreach (var word in _board.Placed) _board.Player.Drag(word.gridPositions.Select(_board.Tile).ToArray());
        var lines = _board.Lines;
        Assert.Equal(3, lines.Count);
        // Two found words with four points each, and an empty line waiting for the next selection.
        Assert.Equal([4, 4, 0], lines.Select(l => l.PointCount));
        Assert.NotEqual(lines[0].StartColour, lines[1].StartColour);
        // The waiting line has its colour already, and it too must differ from the one before it.
        Assert.NotEqual(lines[1].StartColour, lines[2].StartColour);

        GameEvents.OnLevelComplete.Raise();
        // Found lines are destroyed when the level ends, and destroyed ones are filtered out here,
        // which leaves just the empty line.
        var after = _board.Lines.Where(l => !l.IsDestroyed).ToList();
        Assert.Single(after);
        Assert.Equal(0, after[0].PointCount);
    }
}
