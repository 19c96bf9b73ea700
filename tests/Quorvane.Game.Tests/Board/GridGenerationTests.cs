/*
 * Builds letter grids through BoardFixture and checks the tiles, the placed words, the view and
 * the timing of hints. Build replaces the board's current grid, so a test may call it repeatedly
 * and compare the results. Placed lists each word with its cells, and the tests check those cells
 * against the tiles that the grid returns for them. The hint test also controls frame time and
 * time scale, since hints are spread over game time.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class GridGenerationTests
{
    [Theory]
    [InlineData(Difficulty.Easy, 56)]
    [InlineData(Difficulty.Medium, 72)]
    [InlineData(Difficulty.Hard, 110)]
    public void A_grid_has_n_columns_and_n_plus_one_rows_of_capital_letters_with_nothing_placed_on_top(Difficulty d, int tiles)
    {
        using var board = new BoardFixture();
        // The difficulty's numeric value is the column count: Easy is 7, giving 7 × 8 = 56 tiles.
        var n = (int)d;
        board.Build(d, "APPLE", "PEAR", "KIWI", "MANGO", "LEMON");

        var all = board.Grid.Object.Children.Select(c => c.Get<LetterTile>()).OfType<LetterTile>().ToList();
        Assert.Equal(tiles, all.Count);
        Assert.All(all, t => Assert.InRange(t.Letter, 'A', 'Z'));
        Assert.All(all, t => Assert.Equal(new Vec3(t.GridPosition.x, t.GridPosition.y, 0), t.Object.Position));
        // Words stay in rows 0 to n - 1; on Easy, row 7 holds only filler letters.
        Assert.All(board.Placed.SelectMany(p => p.gridPositions), c => Assert.InRange(c.y, 0, n - 1));
        foreach (var placed in board.Placed)
        {
            // The letters are joined in the order of gridPositions, so the cells must run from the
            // word's first letter to its last.
            var spelled = string.Concat(placed.gridPositions.Select(c => board.Grid.GetTileAtPosition(c)!.Letter));
            Assert.Equal(placed.word, spelled);
        }
    }

    [Fact]
    public void A_word_longer_than_the_side_is_never_placed_and_a_repeated_word_is_placed_twice()
    {
        using var board = new BoardFixture();
        // ELEPHANT has eight letters and an Easy grid is seven wide.
        board.Build(Difficulty.Easy, "ELEPHANT", "OWL", "OWL");
        Assert.Equal(["OWL", "OWL"], board.Placed.Select(p => p.word));
    }

    [Fact]
    public void Words_may_cross_where_their_letters_agree()
    {
        using var board = new BoardFixture(seed: 3);
        var crossed = false;
        for (var i = 0; i < 40 && !crossed; i++)
        {
            // All five words use the same five letters, which makes crossings likely. No single
            // grid is sure to have one, so up to 40 are built and the first crossing ends the
            // loop.
            board.Build(Difficulty.Easy, "STONE", "NOTES", "TONES", "ONSET", "SETON");
            crossed = board.Placed.SelectMany(p => p.gridPositions).GroupBy(c => c).Any(g => g.Count() > 1);
        }
        Assert.True(crossed);
    }

    /// <summary>
    /// Easy has columns 0 to 6 and rows 0 to 7, so (6, 7) is the last cell that exists.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(7, 0, false)]
    [InlineData(0, 8, false)]
    [InlineData(0, -1, false)]
    [InlineData(6, 7, true)]
    [InlineData(0, 0, true)]
    public void Tile_lookup_stops_at_the_grid_bounds(int x, int y, bool exists)
    {
        using var board = new BoardFixture();
        board.Build(Difficulty.Easy, "CAT");
        Assert.Equal(exists, board.Grid.GetTileAtPosition(new GridCoord(x, y)) != null);
    }

    [Fact]
    public void A_new_grid_replaces_every_tile_of_the_old_one()
    {
        using var board = new BoardFixture();
        board.Build(Difficulty.Hard, "CAT");
        var old = board.Tile(0, 0);
        board.Build(Difficulty.Easy, "DOG");
        Assert.True(old.IsDestroyed);
        // Counted without stepping a frame, so the 110 old tiles must already have left the
        // children.
        Assert.Equal(56, board.Grid.Object.Children.Count(c => c.Name == "LetterTile"));
    }

    /// <summary>
    /// x is the middle column, (n - 1) / 2, and size is n + 1: for Hard, 4.5 and 11.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 3f, 0, 8f)]
    [InlineData(Difficulty.Medium, 3.5f, 1, 9f)]
    [InlineData(Difficulty.Hard, 4.5f, 2, 11f)]
    public void The_view_is_centred_on_the_columns_at_the_height_for_the_difficulty(Difficulty d, float x, int yIndex, float size)
    {
        using var board = new BoardFixture();
        var sizeChanges = 0;
        GameEvents.OnCameraOrthographicSizeChanged.Subscribe(() => sizeChanges++);
        board.Build(d, "CAT");
        // The second build has the same difficulty and size, yet the size event must be raised
        // again.
        board.Build(d, "DOG");

        var view = board.Game.Scene.View!;
        Assert.Equal(new Vec3(x, board.Grid.yPos[yIndex], -10), view.Object.Position);
        Assert.Equal(size, view.Size);
        Assert.Equal(2, sizeChanges);
    }

    [Fact]
    public void Without_a_height_for_the_difficulty_the_view_centres_on_the_rows()
    {
        using var board = new BoardFixture();
        // Hard needs the third height and only one is given, so y falls back to the middle of its
        // eleven rows, (11 - 1) / 2 = 5.
        board.Grid.yPos = [1f];
        board.Build(Difficulty.Hard, "CAT");
        Assert.Equal(5f, board.Game.Scene.View!.Object.Position.y);
    }

    [Fact]
    public void Hints_play_on_each_cell_a_fortieth_of_a_second_apart_in_game_time_skipping_cells_off_the_grid()
    {
        using var board = new BoardFixture();
        board.Build(Difficulty.Easy, "CAT");
        // Half the hint spacing, so neighbouring hints fall two frames apart.
        board.Player.FrameTime = 0.025f / 2;
        var cells = new List<GridCoord> { new(0, 0), new(-1, 0), new(1, 0), new(2, 0) };
        var hintedAtFrame = new Dictionary<GridCoord, int>();

        GameEvents.AnimateTile.Raise(cells, TileEffects.Hint);
        // Ten frames with game time stopped must not bring the second hint; a delay in real time
        // would have passed.
        board.Game.Host.Clock.TimeScale = 0;
        board.Player.Step(10);
        Assert.False(board.Grid.GetTileAtPosition(new(1, 0))!.Object.Get<AnimationMachine>()!.IsTriggerSet("Hint"));
        board.Game.Host.Clock.TimeScale = 1;
        for (var frame = 1; frame <= 8; frame++)
        {
            // States are read before each step, so frame 3 means two steps, 0.025 s, have passed.
            // The cell at -1 takes up no slot of its own, otherwise the tile at (1, 0) would come
            // at frame 5.
            foreach (var c in cells.Where(c => c.x >= 0 && !hintedAtFrame.ContainsKey(c)))
                if (board.Grid.GetTileAtPosition(c)!.Object.Get<AnimationMachine>()!.CurrentStateName == "Hinted")
                    hintedAtFrame[c] = frame;
            board.Player.Step();
        }

        Assert.Equal(1, hintedAtFrame[new(0, 0)]);
        Assert.Equal(3, hintedAtFrame[new(1, 0)]);
        Assert.Equal(5, hintedAtFrame[new(2, 0)]);
    }
}
