/*
 * Runs the `--make` command line to its end and judges it by exit code, printed lines and the PDF
 * it leaves, which PdfPig reads back as text. A test writes its word list into a folder of its
 * own, mostly through `List`, and starts the program through `Run`. Expected boards are not
 * stored: the share codes the program prints are decoded and given to `PuzzleMaker`, so a test
 * relies on the same request giving the same board. Exit code 0 means the PDF was made, 2 that the
 * options or the list were refused, and 4 that the PDF could not be written. The parsing rules of
 * `WordListFile` are also checked directly, without starting the program.
 */
using UglyToad.PdfPig;

namespace Quorvane.Desktop.Tests;

/// <summary>Printing from the command line: no window and no display, a PDF or a clear refusal.</summary>
public sealed class MakeCommandTests : IDisposable
{
    /// <summary>
    /// Both names are needed, since a desktop session may offer X11, Wayland or the two together.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder is never shared: the
    /// constructor creates it and Dispose removes it with all it holds, even after a failed
    /// assertion.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"quorvane-make-{Guid.NewGuid():N}");

    public MakeCommandTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// No `--size` is given, so the 11 x 11 board is the program's own choice for these ten words.
    /// The mixed case of the list comes back as capitals in the decoded request.
    /// </summary>
    [Fact]
    public void A_list_prints_without_a_display_and_its_code_rebuilds_the_printed_board()
    {
        var list = List("Fruit", "Apple", "banana", "Cherry", "DATE", "Elderberry", "fig", "Grape", "Lemon", "Mango", "Peach");
        var pdf = Path.Combine(_folder, "fruit.pdf");

        var (code, output, errors) = Run("--make", list, "--pdf", pdf, "--difficulty", "medium", "--seed", "9");

        Assert.True(code == 0, errors);
        // Single also fails if the code is printed twice or not at all; the range then cuts off
        // the label.
        var shared = output.Split('\n').Single(l => l.StartsWith("code: ", StringComparison.Ordinal))["code: ".Length..];
        var request = ShareCode.Decode(shared).Request!;
        Assert.Equal(["APPLE", "BANANA", "CHERRY", "DATE", "ELDERBERRY", "FIG", "GRAPE", "LEMON", "MANGO", "PEACH"], request.Words);
        Assert.Equal((11, 11, PuzzleDifficulty.Medium, 9UL), (request.Columns, request.Rows, request.Difficulty, request.Seed));
        var board = PuzzleMaker.Make(request).Board;
        using var document = PdfDocument.Open(pdf);
        Assert.Equal(2, document.NumberOfPages);
        // The puzzle page and the key page must both hold each row as one unbroken run of letters;
        // with 11 columns, row 2 is letters 22 to 32 of the board's string.
        foreach (var page in new[] { document.GetPage(1).Text, document.GetPage(2).Text })
            for (var row = 0; row < board.Rows; row++)
                Assert.Contains(board.Letters.Substring(row * board.Columns, board.Columns), page);
    }

    /// <summary>
    /// A colon and a tab both part a word from its meaning. The file puts orbit before comet, yet
    /// PLANET must follow ORBIT's meaning, so the glossary does not keep the file's order. Case
    /// tells the two apart there: "planet" ends the meaning, "PLANET" is the next entry.
    /// </summary>
    [Fact]
    public void Meanings_beside_the_words_print_the_list_as_a_glossary()
    {
        var list = Path.Combine(_folder, "space.txt");
        File.WriteAllText(list, "Space\nOrbit: the path of a moon round a planet\ncomet\tan icy body with a tail\nplanet\n");
        var pdf = Path.Combine(_folder, "space.pdf");

        var (code, _, errors) = Run("--make", list, "--pdf", pdf);

        Assert.True(code == 0, errors);
        using var document = PdfDocument.Open(pdf);
        var words = document.GetPage(1).GetWords().Select(w => w.Text).ToList();
        Assert.Equal(["COMET", "an", "icy", "body", "with", "a", "tail"], words.SkipWhile(w => w != "COMET").Take(7));
        Assert.Equal(["ORBIT", "the", "path", "of", "a", "moon", "round", "a", "planet", "PLANET"], words.SkipWhile(w => w != "ORBIT").Take(10));
    }

    [Fact]
    public void The_glossary_option_takes_meanings_from_the_lexicon_where_the_list_gives_none()
    {
        var lexicon = LexiconFile.Read(LexiconFile.DefaultPath);
        Assert.NotNull(lexicon);
        // Taken from the installed lexicon rather than written out here, so that rewording an
        // entry does not break the test.
        var known = lexicon.Find("ELEPHANT")!.Meaning;
        var list = Path.Combine(_folder, "animals.txt");
        File.WriteAllText(list, "Animals\nelephant\nlion: the king of the beasts\nzebra\n");
        var pdf = Path.Combine(_folder, "animals.pdf");

        var (code, _, errors) = Run("--make", list, "--pdf", pdf, "--glossary");

        Assert.True(code == 0, errors);
        using var document = PdfDocument.Open(pdf);
        var words = document.GetPage(1).GetWords().Select(w => w.Text).ToList();
        var meaning = known.Split(' ');
        Assert.Equal(meaning, words.SkipWhile(w => w != "ELEPHANT").Skip(1).Take(meaning.Length));
        Assert.Equal(["LION", "the", "king", "of", "the", "beasts"], words.SkipWhile(w => w != "LION").Take(6));
    }

    /// <summary>
    /// In the expected values `|` parts the entries and an empty entry stands for no meaning: "|a
    /// friend" is null, then "a friend". The last case has both separators, and the tab wins,
    /// leaving the colon inside the meaning.
    /// </summary>
    [Theory]
    [InlineData("Title\nONE\nTWO\n", "Title", "ONE|TWO", "|")]
    [InlineData("  My list  \r\n\r\n cat \r\ndog : a friend \r\n\r\n", "My list", "cat|dog", "|a friend")]
    [InlineData("\n\nTitle after blank lines\nword\twith a tab: and a colon\n", "Title after blank lines", "word", "with a tab: and a colon")]
    public void A_list_file_gives_its_title_then_a_word_a_line_with_any_meaning(string text, string title, string words, string meanings)
    {
        var (list, problem) = WordListFile.Parse(text, "list.txt");
        Assert.Null(problem);
        Assert.Equal(title, list!.Title);
        Assert.Equal(words.Split('|'), list.Words);
        Assert.Equal(meanings.Split('|').Select(m => m.Length == 0 ? null : m), list.Meanings);
    }

    [Fact]
    public void A_list_file_with_a_byte_order_mark_and_windows_line_ends_reads_the_same()
    {
        var list = Path.Combine(_folder, "bom.txt");
        // The mark is written as raw bytes because File.WriteAllText adds none by default. Left in
        // place, it would become an invisible first character of the title.
        File.WriteAllBytes(list, [0xEF, 0xBB, 0xBF, .. "Fruit\r\napple\r\npear\r\nplum\r\n"u8.ToArray()]);
        var (read, problem) = WordListFile.Read(list);
        Assert.Null(problem);
        Assert.Equal("Fruit", read!.Title);
        Assert.Equal(["apple", "pear", "plum"], read.Words);
    }

    [Fact]
    public void Copies_make_different_boards_from_the_seed_on_with_each_key_at_the_end()
    {
        var pdf = Path.Combine(_folder, "pack.pdf");
        var (code, output, errors) = Run("--make", List("Colours", "red", "green", "blue", "yellow", "purple", "orange"),
            "--pdf", pdf, "--copies", "4", "--seed", "20", "--size", "8", "--paper", "letter", "--large-print");

        Assert.True(code == 0, errors);
        // With several copies the code is the last word of each "puzzle " line, hence the cut
        // after the last space.
        var requests = output.Split('\n').Where(l => l.StartsWith("puzzle ", StringComparison.Ordinal))
            .Select(l => ShareCode.Decode(l[(l.LastIndexOf(' ') + 1)..]).Request!).ToList();
        Assert.Equal([20UL, 21UL, 22UL, 23UL], requests.Select(r => r.Seed));
        Assert.Equal(4, requests.Select(r => PuzzleMaker.Make(r).Board.Letters).Distinct().Count());
        using var document = PdfDocument.Open(pdf);
        // Four puzzles and then four keys, so page 5 is the first key.
        Assert.Equal(8, document.NumberOfPages);
        Assert.Contains("Answer key for puzzle 1 of 4", document.GetPage(5).Text);
    }

    /// <summary>
    /// Sizes 5 and 21 lie just outside the accepted range, as 0 and 201 do for copies. Difficulty
    /// "1" is there because Enum.Parse would take a number as a valid name. The last three cases
    /// give print options without `--make`.
    /// </summary>
    [Theory]
    [InlineData("--make", "LIST")]
    [InlineData("--pdf", "out.pdf")]
    [InlineData("--make", "LIST", "--pdf", "out.txt")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--size", "5")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--size", "21")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--difficulty", "extreme")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--difficulty", "1")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--copies", "0")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--copies", "201")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--paper", "a5")]
    [InlineData("--make", "LIST", "--pdf", "out.pdf", "--seed", "-1")]
    [InlineData("--large-print")]
    [InlineData("--glossary")]
    [InlineData("--copies", "3")]
    public void A_bad_print_option_exits_with_code_2_and_one_line(params string[] args)
    {
        var list = List("Fruit", "apple", "pear");
        // LIST and the out names are placeholders, swapped for real paths because attribute
        // arguments must be constants and the folder is known only at run time.
        var (code, _, errors) = Run([.. args.Select(a => a == "LIST" ? list : a == "out.pdf" || a == "out.txt" ? Path.Combine(_folder, a) : a)]);
        Assert.Equal(2, code);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(File.Exists(Path.Combine(_folder, "out.pdf")));
    }

    [Theory]
    [InlineData("--size 6", "these words do not fit on a 6 x 6 board:", "board holds them: --size ")]
    [InlineData("", "is too long", "ABCDEFGHIJKLMNOPQRSTU")]
    [InlineData("", "is already in the list", "PLANET")]
    [InlineData("", "can be read inside", "PLANETS")]
    public void A_list_that_cannot_be_made_exits_with_code_2_naming_its_words(string option, string said, string named)
    {
        var words = new List<string> { "planet", "comet", "meteor", "galaxy", "nebula", "quasar", "pulsar", "rocket", "saturn", "uranus", "moon", "orbit" };
        // 21 letters, one more than the side of the largest board.
        if (named == "ABCDEFGHIJKLMNOPQRSTU") words.Add(named);
        if (named == "PLANET") words.Add("Planet");
        if (named == "PLANETS") words.Add("planets");
        var pdf = Path.Combine(_folder, "space.pdf");

        // Removing empty entries turns an empty option into no argument at all, rather than an
        // empty one.
        var (code, _, errors) = Run(["--make", List("Space", [.. words]), "--pdf", pdf, .. option.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        Assert.Equal(2, code);
        Assert.Contains(said, errors);
        Assert.Contains(named, errors);
        Assert.False(File.Exists(pdf));
    }

    [Fact]
    public void A_list_of_more_words_than_a_puzzle_holds_is_refused_with_code_2_before_any_board_is_made()
    {
        // Gives ZAA to ZAY, then ZBA and so on. Z never comes second or third, so no word repeats
        // another or reads as another backwards, and only their number can be at fault.
        var words = Enumerable.Range(0, MadePuzzle.MaxWords + 1).Select(i => $"Z{(char)('A' + i / 25)}{(char)('A' + i % 25)}").ToArray();
        var pdf = Path.Combine(_folder, "many.pdf");

        var (code, _, errors) = Run("--make", List("Many", words), "--pdf", pdf, "--size", "20");

        Assert.Equal(2, code);
        Assert.Contains($"{MadePuzzle.MaxWords + 1} words", errors);
        Assert.Contains($"holds {MadePuzzle.MaxWords} at most", errors);
        Assert.False(File.Exists(pdf));
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("Only a title\n\n", "no words")]
    public void A_list_file_without_words_is_refused_with_code_2(string text, string said)
    {
        var list = Path.Combine(_folder, "list.txt");
        File.WriteAllText(list, text);
        var (code, _, errors) = Run("--make", list, "--pdf", Path.Combine(_folder, "x.pdf"));
        Assert.Equal(2, code);
        Assert.Contains(said, errors);
    }

    /// <summary>
    /// /dev/zero never ends, so the reader has to stop at a limit instead of reading to the end;
    /// this case needs a Unix system.
    /// </summary>
    [Theory]
    [InlineData("missing.txt", 2, "cannot read")]
    [InlineData("/dev/zero", 2, "too large")]
    [InlineData(".", 2, "is a folder")]
    public void A_list_that_cannot_be_read_is_refused_with_code_2(string list, int exit, string said)
    {
        var (code, _, errors) = Run("--make", list == "missing.txt" ? Path.Combine(_folder, list) : list == "." ? _folder : list, "--pdf", Path.Combine(_folder, "x.pdf"));
        Assert.Equal(exit, code);
        Assert.Contains(said, errors);
    }

    [Fact]
    public void A_pdf_that_cannot_be_written_exits_with_code_4()
    {
        // The folder "gone" is never created, while the list itself is good, so only the writing
        // can fail.
        var (code, _, errors) = Run("--make", List("Fruit", "apple", "pear", "plum"), "--pdf", Path.Combine(_folder, "gone", "x.pdf"));
        Assert.Equal(4, code);
        Assert.Contains("cannot write", errors);
    }

    private string List(string title, params string[] words)
    {
        // A fresh name each time lets one test write several lists.
        var path = Path.Combine(_folder, $"{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, string.Join("\n", [title, .. words]) + "\n");
        return path;
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        using var run = DesktopRun.Start(NoDisplay, args);
        return run.FinishWithOutput();
    }
}
