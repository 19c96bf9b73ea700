/*
 * Prints puzzles on A4 and Letter, in normal and large type, and reads the PDF back to check the
 * sheet, the answer key and the type sizes. A PDF does not say which letters belong to the board,
 * so BoardLetters picks them by type size and sorts them by position, LetterAt turns a cell into
 * an index in that list, and LongestPossibleRing takes the size of a cell from their spacing.
 * These helpers hold only while no other text on the page is set in the board's size.
 */
using Quorvane.Print;

namespace Quorvane.Print.Tests;

public sealed class PrintedPuzzleTests
{
    /// <summary>
    /// Runs before each test, as xUnit builds the class anew every time, so Install has to bear
    /// repeated calls.
    /// </summary>
    public PrintedPuzzleTests() => TestFonts.Install();

    public static TheoryData<PaperSize, bool> Layouts => new()
    {
        { PaperSize.A4, false }, { PaperSize.A4, true }, { PaperSize.Letter, false }, { PaperSize.Letter, true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_puzzle_prints_its_title_board_and_sorted_words_then_a_key_ringing_and_naming_every_word(PaperSize paper, bool large)
    {
        using var folder = new TempFolder();
        var puzzle = SamplePuzzles.Pets();
        var path = folder.File("pets.pdf");

        Assert.Null(PuzzlePrinter.Print([puzzle], path, new PrintSettings(paper, large)));

        var pages = PdfReadBack.Pages(path);
        Assert.Equal(2, pages.Count);
        // Paper sizes in points, 72 to the inch: Letter is 8.5 x 11 inches, so 612 x 792.
        var (width, height) = paper == PaperSize.A4 ? (595, 842) : (612, 792);
        Assert.All(pages, p => Assert.Equal((width, height), ((int)Math.Round(p.Width), (int)Math.Round(p.Height))));

        var sheet = pages[0];
        Assert.Equal("Pets", sheet.Lines[0]);
        AssertRowsInOrder(puzzle.Rows, sheet);
        // Reads the word list from the line with BIRD to the end of the page, so any other text
        // printed below it would fail the comparison.
        var listed = sheet.Lines.SkipWhile(l => !l.Contains("BIRD", StringComparison.Ordinal)).SelectMany(l => l.Split(' ')).ToList();
        Assert.Equal(puzzle.Words.Select(w => w.Word).Order(StringComparer.Ordinal), listed.Order(StringComparer.Ordinal));
        Assert.Empty(sheet.Outlines);

        var key = pages[1];
        Assert.Equal(["Pets", "Answer key"], key.Lines.Take(2));
        AssertRowsInOrder(puzzle.Rows, key);
        Assert.Equal(puzzle.Words.Count, key.Outlines.Count);
        foreach (var word in puzzle.Words)
        {
            var first = LetterAt(key, puzzle, word.Column, word.Row);
            // The last cell lies Length - 1 steps from the first: CAT starts at column 0 going
            // right, so it ends at column 2.
            var last = LetterAt(key, puzzle, word.Column + (word.Word.Length - 1) * word.StepColumn, word.Row + (word.Word.Length - 1) * word.StepRow);
            // The area limit matters because a ring round the whole board would hold both ends of
            // every word.
            Assert.Contains(key.Outlines, o => o.Holds(first) && o.Holds(last) && o.Area < LongestPossibleRing(key, puzzle, word));
        }
        Assert.Contains(key.Lines, l => l.Contains("CAT row 1, column 1, right", StringComparison.Ordinal));
        Assert.Contains(key.Lines, l => l.Contains("COW row 1, column 1, down", StringComparison.Ordinal));
        Assert.Contains(key.Lines, l => l.Contains("HAS row 6, column 1, up-right", StringComparison.Ordinal));
        Assert.All(pages, p => Assert.Equal(0, p.FilledShapes));
    }

    [Theory]
    [InlineData(PaperSize.A4)]
    [InlineData(PaperSize.Letter)]
    public void Large_print_sets_the_board_and_the_list_in_larger_type(PaperSize paper)
    {
        using var folder = new TempFolder();
        var board = MadeBoards.Make(MadeBoards.Animals, 10, 3);
        var printer = MadeBoards.Printer();
        // Prints the board and returns the largest type size among the chosen letters. Two calls
        // with the same setting overwrite one file, which is read back before each returns.
        double Size(bool large, Func<PrintedPage, IEnumerable<PageLetter>> letters)
        {
            var path = folder.File($"{large}.pdf");
            Assert.Null(printer.Print(new PrintJob("Animals", [board], new PrintSettings(paper, large)), path));
            return letters(PdfReadBack.Pages(path)[0]).Max(l => l.Size);
        }
        // PDF heights grow upwards from the bottom edge, so this takes the upper half of the page
        // without its top 100 points, and List takes the lowest third.
        IEnumerable<PageLetter> Board(PrintedPage page) => page.Letters.Where(l => l.Y < page.Height - 100 && l.Y > page.Height / 2);
        IEnumerable<PageLetter> List(PrintedPage page) => page.Letters.Where(l => l.Y < page.Height / 3);

        Assert.True(Size(true, Board) > Size(false, Board) * 1.1, "the board's letters");
        Assert.True(Size(true, List) > Size(false, List) * 1.3, "the word list");
    }

    /// <summary>Every row of the board, read back as a line of its own, top to bottom.</summary>
    private static void AssertRowsInOrder(IReadOnlyList<string> rows, PrintedPage page)
    {
        var found = page.Squeezed.Where(rows.Contains).ToList();
        Assert.Equal(rows, found);
    }

    /// <summary>The printed letter of a board cell, found by its place among the board's letters (rows top down, columns left to right).</summary>
    private static PageLetter LetterAt(PrintedPage page, PrintedPuzzle puzzle, int column, int row)
    {
        var board = BoardLetters(page, puzzle);
        // Letters run row by row: on a board of 6 columns, column 2 of row 1 is index 8.
        var letter = board[row * puzzle.Columns + column];
        Assert.Equal(puzzle.Rows[row][column], letter.Value);
        return letter;
    }

    private static List<PageLetter> BoardLetters(PrintedPage page, PrintedPuzzle puzzle)
    {
        // The board's first letter may also stand in smaller type in the word list, so the largest
        // size it has on the page is taken. The title must not hold that letter in larger type.
        var size = page.Letters.Where(l => l.Value == puzzle.Rows[0][0]).Max(l => l.Size);
        // Rounding the baselines makes the letters of one row compare equal, so that X decides
        // their order.
        return [.. page.Letters.Where(l => Math.Abs(l.Size - size) < 0.01).OrderByDescending(l => Math.Round(l.Y)).ThenBy(l => l.X)];
    }

    /// <summary>A ring no bigger than its word's cells with one cell spare all round: it does not wrap the whole board.</summary>
    private static double LongestPossibleRing(PrintedPage page, PrintedPuzzle puzzle, PrintedWord word)
    {
        var board = BoardLetters(page, puzzle);
        // The first two letters are neighbours in row 0, so their distance is one cell, used for
        // the height as well.
        var cell = Math.Abs(board[1].X - board[0].X);
        // CAT going right gives (2 + 2) cells across and (0 + 2) down, so its ring must cover less
        // than 8 cells.
        var across = (Math.Abs(word.StepColumn) * (word.Word.Length - 1) + 2) * cell;
        var down = (Math.Abs(word.StepRow) * (word.Word.Length - 1) + 2) * cell;
        return across * down;
    }
}
