/*
 * Prints whole jobs to PDF and reads the pages back as lines, letters and outlines, to check what
 * stands on the paper. The boards come from the puzzle engine, where an equal request gives an
 * equal board, so a printed page can be compared with a board made again. Print returns null when
 * it succeeds and a message when it cannot write, which is why the calls sit inside assertions.
 */
namespace Quorvane.Print.Tests;

public sealed class ClassPackTests
{
    [Fact]
    public void A_pack_prints_every_board_numbered_then_every_key_in_the_same_order_with_its_code()
    {
        using var folder = new TempFolder();
        // The words and the side are the same for all three; only the seeds 40, 41 and 42 differ.
        var requests = Enumerable.Range(0, 3).Select(i => MadeBoards.Request(MadeBoards.Animals, 15, 40 + (ulong)i)).ToList();
        var boards = requests.Select(r => PuzzleMaker.Make(r).Board).ToList();
        var codes = requests.Select(ShareCode.Encode).ToList();
        var path = folder.File("pack.pdf");

        Assert.Null(MadeBoards.Printer().Print(new PrintJob("Animals", boards, new PrintSettings(), null, codes), path));

        var pages = PdfReadBack.Pages(path);
        Assert.Equal(6, pages.Count);
        // The order checks below mean something only if the boards differ, since equal boards
        // could change places unseen.
        Assert.Equal(3, boards.Select(b => b.Letters).Distinct().Count());
        for (var i = 0; i < 3; i++)
        {
            var rows = MadeBoards.Rows(boards[i]);
            var sheet = pages[i];
            // All three sheets come before the keys: puzzle 2 has its sheet at index 1 and its key
            // at index 4.
            var key = pages[3 + i];
            Assert.Equal(["Animals", $"Puzzle {i + 1} of 3"], sheet.Lines.Take(2));
            // Keeps only the lines that equal a board row, so equality shows that the rows are all
            // there, once and in order, whatever else the page prints.
            Assert.Equal(rows, sheet.Squeezed.Where(rows.Contains));
            Assert.Equal(["Animals", $"Answer key for puzzle {i + 1} of 3"], key.Lines.Take(2));
            Assert.Equal(rows, key.Squeezed.Where(rows.Contains));
            // PdfReadBack has already left out the board's frame, so one outline remains for each
            // word.
            Assert.Equal(boards[i].Words.Count, key.Outlines.Count);
            Assert.Contains(codes[i], key.Lines);
            // What the key says is the board the code rebuilds.
            Assert.Equal(boards[i], PuzzleMaker.Make(ShareCode.Decode(codes[i]).Request!).Board);
        }
    }

    [Fact]
    public void A_long_glossary_in_large_print_goes_on_pages_of_its_own_with_nothing_off_the_page()
    {
        using var folder = new TempFolder();
        var words = new[]
        {
            "ATOM", "BOND", "CELL", "DENSITY", "ENERGY", "FORCE", "GRAVITY", "HEAT", "ION", "JOULE", "KINETIC", "LIGHT",
            "MASS", "NEUTRON", "ORBIT", "PROTON", "QUARK", "RADIATION", "SPEED", "TORQUE", "UNIT", "VOLT", "WAVE", "XRAY",
            "YIELD", "ZINC", "ACID", "BASE", "CARBON", "DIPOLE",
        };
        // Each meaning repeats its own word, so a wrapped text can still be traced to its entry.
        var meanings = words.ToDictionary(w => w, w => $"what a science class means by {w.ToLowerInvariant()}, said at some length so that the line has to wrap");
        var board = MadeBoards.Make(words, 20, 7);
        var path = folder.File("glossary.pdf");

        Assert.Null(MadeBoards.Printer().Print(new PrintJob("Science words", [board], new PrintSettings(PaperSize.Letter, true), meanings), path));

        var pages = PdfReadBack.Pages(path);
        // The line under the title says what a page holds, and the pages are sorted out by it
        // below.
        var heads = pages.Select(p => p.Lines[1]).ToList();
        var listPages = pages.Where(p => p.Lines[1] == "Words to find").ToList();
        Assert.True(listPages.Count >= 2, string.Join(" / ", heads));
        // The list pages must follow the board's page without a gap: if there are two, they are
        // pages 1 and 2 and the key is page 3.
        Assert.Equal(pages.Skip(1).Take(listPages.Count), listPages);
        Assert.Equal(1 + listPages.Count, heads.IndexOf("Answer key"));
        var answers = pages.Skip(heads.IndexOf("Answer key") + 1).ToList();
        Assert.All(answers, p => Assert.Equal("Answer key: where each word is", p.Lines[1]));
        var answerText = string.Join("\n", answers.SelectMany(p => p.Lines));
        // Row and Column count from zero, the printed places from one.
        Assert.All(board.Words, w => Assert.Contains($"{w.Word} row {w.Row + 1}, column {w.Column + 1},", answerText));
        // Entries start with their word in capitals and the meanings are in lower case, so the
        // ordinal comparison keeps wrapped lines out.
        var entries = listPages.SelectMany(p => p.Lines).Where(l => words.Any(w => l.StartsWith(w + " ", StringComparison.Ordinal))).ToList();
        Assert.Equal(words.Order(StringComparer.Ordinal), entries.Select(l => l.Split(' ')[0]));
        Assert.All(entries, l => Assert.Contains("what a science class means by", l));
        // Joining the lines with spaces undoes the wrapping. A meaning split over two pages would
        // still fail, because the next page's head would stand in its middle.
        var text = string.Join(" ", listPages.SelectMany(p => p.Lines));
        Assert.All(words, w => Assert.Contains($"by {w.ToLowerInvariant()}, said at some length so that the line has to wrap", text));
        foreach (var page in pages)
            Assert.All(page.Letters, l => Assert.True(l.X > 30 && l.X < page.Width - 30 && l.Y > 30 && l.Y < page.Height - 30, $"'{l.Value}' at ({l.X:F0}, {l.Y:F0})"));
    }

    /// <summary>
    /// The cases are a title wider than the sheet, a 26-letter word that cannot fit a side of 6,
    /// and a 20-letter word that fills a side of 20 exactly.
    /// </summary>
    [Theory]
    [InlineData("A title far too long to stand across any sheet of paper at the size a title is set, even on Letter or A4 in large print", "CAT DOG", 6)]
    [InlineData("Nothing placed", "ABCDEFGHIJKLMNOPQRSTUVWXYZ", 6)]
    [InlineData("One long word", "ABCDEFGHIJKLMNOPQRST", 20)]
    public void An_odd_job_prints_whole_with_nothing_off_the_page(string title, string words, int side)
    {
        using var folder = new TempFolder();
        // Calls PuzzleMaker directly because MadeBoards.Make fails the test when a word finds no
        // place, as in the second case.
        var board = PuzzleMaker.Make(MadeBoards.Request(words.Split(' '), side, 5)).Board;
        var path = folder.File("odd.pdf");

        Assert.Null(MadeBoards.Printer().Print(new PrintJob(title, [board], new PrintSettings(PaperSize.Letter, true)), path));

        var pages = PdfReadBack.Pages(path);
        Assert.Equal(2, pages.Count);
        Assert.All(pages, p => Assert.Equal(title, p.Lines[0]));
        foreach (var page in pages)
            Assert.All(page.Letters, l => Assert.True(l.X > 30 && l.X < page.Width - 30, $"'{l.Value}' at ({l.X:F0}, {l.Y:F0})"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_and_one_that_can_is_replaced_whole()
    {
        using var folder = new TempFolder();
        var board = MadeBoards.Make(MadeBoards.Animals, 15, 1);
        var printer = MadeBoards.Printer();
        var job = new PrintJob("Animals", [board], new PrintSettings());

        var problem = printer.Print(job, folder.File("no-such-folder/puzzle.pdf"));
        Assert.StartsWith($"cannot write {folder.File("no-such-folder/puzzle.pdf")}", problem);

        var path = folder.File("puzzle.pdf");
        File.WriteAllText(path, "last week's puzzle");
        Assert.Null(printer.Print(job, path));
        Assert.Equal("%PDF", File.ReadAllText(path)[..4]);
        // A temporary file left beside the finished one would fail here.
        Assert.Equal(["puzzle.pdf"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }
}
