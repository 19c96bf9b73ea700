/*
 * Checks the puzzle maker's text handling by exact inputs and outputs, with no game screen
 * started. Most theories hand a row to one static method and compare its answer. The list-limit
 * theory joins two pieces of code instead: it takes the verdict of MadePuzzle.Problem, then sends
 * the same words through MadePuzzleFile, so a limit changed in only one of them fails here.
 */
namespace Quorvane.Tests;

/// <summary>What the maker makes of a typed list, how it reports a board in words, and where it prints.</summary>
public sealed class MakerWordsTests
{
    /// <summary>
    /// Empty pieces between separators are dropped, and a list of separators alone gives an empty
    /// array. Letter case stays as typed.
    /// </summary>
    [Theory]
    [InlineData("cat\ndog", new[] { "cat", "dog" })]
    [InlineData(" cat, dog ;owl\tbee  ", new[] { "cat", "dog", "owl", "bee" })]
    [InlineData("cat,,\n\n dog", new[] { "cat", "dog" })]
    [InlineData(" \n , ", new string[0])]
    public void A_typed_list_is_parted_at_lines_commas_semicolons_and_spaces(string typed, string[] words) =>
        Assert.Equal(words, MakerChoices.Words(typed));

    /// <summary>A list the maker lets through is one the puzzle file reads back whole; one it stops, the file would lose.</summary>
    [Theory]
    [InlineData(100, 3, null)]
    [InlineData(1, 40, null)]
    [InlineData(101, 3, "101 words: a puzzle holds 100 at most. Take 1 out to make its board.")]
    [InlineData(130, 3, "130 words: a puzzle holds 100 at most. Take 30 out to make its board.")]
    [InlineData(2, 41, "\"ZZZZZZZZZZZZ\u2026\" is too long to be a word: 40 letters at most. Part it with spaces or commas.")]
    public void A_list_is_stopped_exactly_where_the_puzzle_file_could_not_read_it_back(int count, int length, string? said)
    {
        // Each word is length - 1 Z's and a letter that comes round again after 26 words: at
        // length 3, words 0 and 26 are both ZZA. Repeats therefore count towards the 100.
        var words = Enumerable.Range(0, count).Select(i => new string('Z', length - 1) + (char)('A' + i % 26)).ToList();
        Assert.Equal(said, MadePuzzle.Problem(words));

        // The list is written even when Problem refused it, so that the reader's own limit is
        // tested. One word too many costs the whole puzzle, not just the extra word.
        var written = MadePuzzleFile.Write(new MadePuzzleRecord { puzzles = [new MadePuzzle { title = "List", words = words }] });
        var back = new MadePuzzleRecord();
        Assert.Equal(said == null ? PlayerStatsReading.Whole : PlayerStatsReading.Partial, MadePuzzleFile.Read(written, back));
        Assert.Equal(said == null ? 1 : 0, back.puzzles.Count);
    }

    /// <summary>
    /// A position in directions becomes the BoardDirection, and the array's length is the number
    /// the report counts against: { 1, 0, 0, 0 } reads as 1 of 4.
    /// </summary>
    private static QualityReport Report(int placed, string[] unplaced, int[] directions, string[] repeats, string[] blocked, double fill) => new(
        placed + unplaced.Length, placed,
        directions.Select((n, i) => (Direction: (BoardDirection)i, n)).ToDictionary(d => d.Direction, d => d.n),
        0, fill, repeats, blocked, unplaced, null, []);

    /// <summary>
    /// Fill is rounded to two places, so 0.255 must read 0.26.
    /// </summary>
    [Theory]
    [InlineData(14, new string[0], new[] { 2, 2, 2, 2, 2, 2, 1, 1 }, new string[0], new string[0], 0.42, PuzzleDifficulty.Hard, "14 words, all placed; fill 0.42; every direction used; no accidental words")]
    [InlineData(3, new[] { "OCTOPUS" }, new[] { 2, 1, 0, 0, 0, 0, 0, 0 }, new string[0], new string[0], 0.3, PuzzleDifficulty.Hard, "3 of 4 words placed; fill 0.30; 2 of 8 directions used; no accidental words")]
    [InlineData(4, new string[0], new[] { 2, 2 }, new[] { "CAT" }, new string[0], 0.255, PuzzleDifficulty.Easy, "4 words, all placed; fill 0.26; every direction used; 1 word reads twice")]
    [InlineData(1, new string[0], new[] { 1, 0, 0, 0 }, new string[0], new[] { "XXX" }, 0.1, PuzzleDifficulty.Medium, "1 word, placed; fill 0.10; 1 of 4 directions used; an offensive word shows")]
    public void A_board_s_report_reads_in_plain_words(int placed, string[] unplaced, int[] directions, string[] repeats, string[] blocked, double fill,
        PuzzleDifficulty difficulty, string expected) =>
        Assert.Equal(expected, MakerReport.Describe(Report(placed, unplaced, directions, repeats, blocked, fill), difficulty));

    /// <summary>
    /// Dots, slashes and colons go and runs of spaces shrink to one. A title with nothing left,
    /// such as "..", falls back to Puzzle.
    /// </summary>
    [Theory]
    [InlineData("Ocean life", "Ocean life.pdf")]
    [InlineData("../../etc/passwd", "etcpasswd.pdf")]
    [InlineData("C:\\Windows\\win.ini", "CWindowswinini.pdf")]
    [InlineData("..", "Puzzle.pdf")]
    [InlineData("   ", "Puzzle.pdf")]
    [InlineData("Les  mots   croisés é", "Les mots croisés é.pdf")]
    public void A_print_is_named_after_the_title_and_lies_right_inside_the_print_folder(string title, string file) =>
        Assert.Equal(Path.Combine("/data/Quorvane/Prints", file), MakerPrintPath.For("/data/Quorvane/Prints/", title));
}
