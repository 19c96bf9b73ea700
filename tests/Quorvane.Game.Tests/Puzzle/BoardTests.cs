/*
 * Checks the board's value types without making a puzzle: how letters map to cells, what the Board
 * constructor refuses, what counts as equal, and how the eight directions step and reverse. Boards
 * are built by hand from a letter string and placed words, so every expected cell can be worked
 * out from the literals.
 */
namespace Quorvane.Tests;

public sealed class BoardTests
{
    /// <summary>
    /// Letters run row by row, CAT, OYX, GZZ, so a cell's letter is at row * 3 + column. Column 0
    /// then reads C, O, G, which is why COG can run down through the C of CAT. DOG is the word left
    /// unplaced.
    /// </summary>
    private static Board Small(string letters = "CATOYXGZZ") =>
        new(3, 3, letters, [new PlacedWord("CAT", 0, 0, BoardDirection.Right), new PlacedWord("COG", 0, 0, BoardDirection.Down)], ["DOG"]);

    [Fact]
    public void A_board_reads_by_column_and_row_prints_its_rows_and_compares_by_value()
    {
        var board = Small();

        Assert.Equal('Y', board.LetterAt(1, 1));
        Assert.Equal("C A T\nO Y X\nG Z Z\n", board.ToText());
        Assert.Equal("COG", board.Read(board.Words[1]));
        Assert.Equal(Small(), board);
        Assert.Equal(Small().GetHashCode(), board.GetHashCode());
        // Each board from here on differs in one thing only: the last filler letter, the unplaced
        // list, then the order of the words. All three take part in equality.
        Assert.NotEqual(Small("CATOYXGZA"), board);
        Assert.NotEqual(new Board(3, 3, "CATOYXGZZ", board.Words, []), board);
        Assert.NotEqual(new Board(3, 3, "CATOYXGZZ", [.. board.Words.Reverse()], ["DOG"]), board);
    }

    /// <summary>
    /// Column 3 of row -1 would land on index -1 * 3 + 3 = 0, a real letter, so column and row must
    /// each be checked, not just the index. The others give -1 and 9, just outside the nine
    /// letters.
    /// </summary>
    [Theory]
    [InlineData(3, -1)]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    public void A_cell_off_the_board_is_refused(int column, int row) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Small().LetterAt(column, row));

    [Fact]
    public void A_board_must_hold_a_letter_in_every_cell_and_words_on_it()
    {
        // In turn: eight letters for nine cells, a cell holding the null character, and a word
        // whose fourth letter would fall in column 3.
        Assert.Throws<ArgumentException>(() => new Board(3, 3, "CATXOYGZ", [], []));
        Assert.Throws<ArgumentException>(() => new Board(3, 3, "CATX\0YGZZ", [], []));
        Assert.Throws<ArgumentException>(() => new Board(3, 3, "CATXOYGZZ", [new PlacedWord("CATS", 0, 0, BoardDirection.Right)], []));
    }

    [Theory]
    [InlineData(BoardDirection.Right, 1, 0)]
    [InlineData(BoardDirection.Down, 0, 1)]
    [InlineData(BoardDirection.DownRight, 1, 1)]
    [InlineData(BoardDirection.DownLeft, -1, 1)]
    [InlineData(BoardDirection.Left, -1, 0)]
    [InlineData(BoardDirection.Up, 0, -1)]
    [InlineData(BoardDirection.UpLeft, -1, -1)]
    [InlineData(BoardDirection.UpRight, 1, -1)]
    public void Each_direction_steps_its_own_way_and_turns_round_to_its_opposite(BoardDirection direction, int dx, int dy)
    {
        Assert.Equal((dx, dy), (direction.Dx(), direction.Dy()));
        Assert.Equal((-dx, -dy), (direction.Reverse().Dx(), direction.Reverse().Dy()));
        Assert.Equal(direction, BoardDirections.FromSteps(dx, dy));
        // Starting at (5, 5) keeps all the cells probed below at coordinates from 1 to 9 in every
        // direction.
        var word = new PlacedWord("WORD", 5, 5, direction);
        Assert.Equal(new BoardCell(5 + 3 * dx, 5 + 3 * dy), word.LastCell);
        Assert.Equal([0, 1, 2, 3], word.Cells.Select(word.IndexOf));
        // One step past the end, one step before the start, then a cell at right angles to the
        // first: IndexOf must check both the line and the length.
        Assert.Equal(-1, word.IndexOf(new BoardCell(5 + 4 * dx, 5 + 4 * dy)));
        Assert.Equal(-1, word.IndexOf(new BoardCell(5 - dx, 5 - dy)));
        Assert.Equal(-1, word.IndexOf(new BoardCell(5 + dy, 5 - dx)));
    }

    [Theory]
    [InlineData(PuzzleDifficulty.Easy, new[] { BoardDirection.Right, BoardDirection.Down })]
    [InlineData(PuzzleDifficulty.Medium, new[] { BoardDirection.Right, BoardDirection.Down, BoardDirection.DownRight, BoardDirection.DownLeft })]
    public void Easier_puzzles_keep_to_fewer_directions(PuzzleDifficulty difficulty, BoardDirection[] directions)
    {
        // The order of the list is compared too, and a seeded draw from it may depend on that
        // order.
        Assert.Equal(directions, BoardDirections.AllowedFor(difficulty));
        Assert.Equal(8, BoardDirections.AllowedFor(PuzzleDifficulty.Hard).Distinct().Count());
    }
}
