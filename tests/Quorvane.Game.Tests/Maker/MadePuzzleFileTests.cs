/*
 * Exercises the made puzzles' file through MadePuzzleFile, which reads and writes the text, and
 * MadePuzzleBook, which opens, changes and saves it. A MemoryDataDirectory plays the disk, and its
 * Files show what was written, renamed or copied. A reading ends in one of three ways: whole, in
 * part, or not at all. A file read in part stays until the first save and is then copied aside,
 * while an unreadable one is renamed when the book opens. Most cases also place a progress file
 * next to it and check that its text does not change.
 */
using CsCheck;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The made puzzles' own file: read back whole, kept aside when damaged, and apart from the progress file.</summary>
public sealed class MadePuzzleFileTests
{
    /// <summary>
    /// Compared as exact text, so even a rewrite with the same values and other spacing would fail
    /// a test.
    /// </summary>
    private const string Progress = """{"coins": 5000, "currentLevel": 49, "maxLevelReached": 50, "levels": []}""";
    /// <summary>
    /// The words mix lower case and an accent on purpose: the record holds them as typed, and only
    /// Request turns them into board letters.
    /// </summary>
    private const string Good = """{"title": "Farm", "words": ["cow", "Café"], "size": 10, "rows": 10, "difficulty": "Medium", "seed": 3, "fillFromWords": false}""";

    /// <summary>
    /// Rows are either the size or one more, and a size of 20 stays square: 12 with taller gives 12
    /// x 13, 20 with taller gives 20 x 20.
    /// </summary>
    private static readonly Gen<MadePuzzleRecord> Records = Gen.Select(
        Gen.String[0, MadePuzzle.MaxTitle], Gen.String[Gen.Char.AlphaNumeric, 0, 12].List[0, 20], Gen.Int[6, 20], Gen.Bool,
        Gen.Enum<PuzzleDifficulty>(), Gen.ULong, Gen.Bool,
        (title, words, size, taller, difficulty, seed, fill) => new MadePuzzle
        {
            title = title,
            words = words,
            size = size,
            rows = taller && size < 20 ? size + 1 : size,
            difficulty = difficulty,
            seed = seed,
            fillFromWords = fill,
        }).List[0, 6].Select(puzzles => new MadePuzzleRecord { puzzles = puzzles });

    /// <summary>
    /// Both files must be in place before Open, because the book reads its file there.
    /// </summary>
    private static MadePuzzleBook OpenWith(MemoryDataDirectory data, string file)
    {
        data.Files[MadePuzzleFile.FileName] = file;
        data.Files["PlayerStats.json"] = Progress;
        return MadePuzzleBook.Open(data);
    }

    /// <summary>
    /// Matches by prefix, so the tests do not depend on what follows ".corrupt-" in the name.
    /// </summary>
    private static string[] Aside(MemoryDataDirectory data, string name) =>
        [.. data.Files.Keys.Where(k => k.StartsWith(name + ".corrupt-", StringComparison.Ordinal))];

    [Fact]
    public void Every_list_the_game_writes_reads_back_whole_and_the_same()
    {
        Records.Where(r => r.puzzles.All(p => !p.title.Any(char.IsSurrogate))).Sample(record =>
        {
            var text = MadePuzzleFile.Write(record);
            var back = new MadePuzzleRecord();
            Assert.Equal(PlayerStatsReading.Whole, MadePuzzleFile.Read(text, back));
            // Comparing the two written texts covers every written field without needing equality
            // on the records.
            Assert.Equal(text, MadePuzzleFile.Write(back));
        }, iter: 300, threads: 1);
    }

    /// <summary>One puzzle over a limit (an older game kept such lists) costs that puzzle only, never the others.</summary>
    public static TheoryData<string, int> OverTheLimits => new()
    {
        { $$"""{"puzzles": [{{Good}}, {{Good.Replace("\"cow\"", string.Join(", ", Enumerable.Repeat("\"cow\"", MadePuzzle.MaxWords)), StringComparison.Ordinal)}}]}""", 1 },
        { $$"""{"puzzles": [{{Good.Replace("cow", new string('w', MadePuzzle.MaxWordLength + 1), StringComparison.Ordinal)}}, {{Good}}, {{Good}}]}""", 2 },
    };

    /// <summary>
    /// The number is how many puzzles survive. A fault inside a puzzle costs that puzzle: 10 by 12,
    /// the difficulty Expert, a seed written 3.0 or a number among the words each leave 0. An
    /// unknown key such as "kept" costs none, yet the file still counts as read only in part.
    /// </summary>
    [Theory]
    [MemberData(nameof(OverTheLimits))]
    [InlineData($$"""{"puzzles": [{{Good}}], "kept": 1}""", 1)]
    [InlineData($$"""{"puzzles": [{{Good}}, {"title": "Zoo"}]}""", 1)] // a puzzle without its size and seed cannot be made again
    [InlineData("""{"puzzles": [{"title": "Farm", "words": [], "size": 10, "rows": 12, "difficulty": "Medium", "seed": 3, "fillFromWords": false}]}""", 0)]
    [InlineData("""{"puzzles": [{"title": "Farm", "words": [], "size": 10, "rows": 10, "difficulty": "Expert", "seed": 3, "fillFromWords": false}]}""", 0)]
    [InlineData("""{"puzzles": [{"title": "Farm", "words": [], "size": 10, "rows": 10, "difficulty": "Medium", "seed": 3.0, "fillFromWords": false}]}""", 0)]
    [InlineData("""{"puzzles": [{"title": "Farm", "words": [7], "size": 10, "rows": 10, "difficulty": "Medium", "seed": 3, "fillFromWords": false}]}""", 0)]
    [InlineData("""{"puzzles": {"title": "Farm"}}""", 0)]
    public void A_file_read_only_in_part_is_copied_aside_before_the_first_save_and_the_progress_file_is_left_alone(string file, int puzzles)
    {
        var data = new MemoryDataDirectory();
        var book = OpenWith(data, file);
        Assert.Equal(puzzles, book.Record.puzzles.Count);
        Assert.Equal(file, data.Files[MadePuzzleFile.FileName]); // nothing moves until a save

        Assert.True(book.Keep(new MadePuzzle { title = "Zoo", words = ["lion"] }));
        Assert.True(book.Save());

        // Keep writes the file itself, as the failed save test shows, so Save is a second write.
        // Single proves that both together leave one copy aside, holding the old text unchanged.
        Assert.Equal(file, data.Files[Assert.Single(Aside(data, MadePuzzleFile.FileName))]);
        var back = new MadePuzzleRecord();
        Assert.Equal(PlayerStatsReading.Whole, MadePuzzleFile.Read(data.Files[MadePuzzleFile.FileName], back));
        // The puzzle kept last stands first in the list.
        Assert.Equal("Zoo", back.puzzles[0].title);
        Assert.Equal(Progress, data.Files["PlayerStats.json"]);
        Assert.Empty(Aside(data, "PlayerStats.json"));
    }

    /// <summary>
    /// These fail as a document: empty, cut short, an array at the root, or text that is not valid
    /// Unicode. An object whose "puzzles" has the wrong type is still read in part and belongs to
    /// the theory above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"puzzles\": [")]
    [InlineData("[]")]
    [InlineData("{\"puzzles\": [{\"title\": \"\\uD800\"}]}")]
    public void An_unreadable_file_is_renamed_aside_at_once_and_the_progress_file_is_left_alone(string file)
    {
        var data = new MemoryDataDirectory();
        var book = OpenWith(data, file);
        Assert.Empty(book.Record.puzzles);
        // The file is gone from its own name before any save, so the next save starts a new one.
        Assert.False(data.Files.ContainsKey(MadePuzzleFile.FileName));
        Assert.Equal(file, data.Files[Assert.Single(Aside(data, MadePuzzleFile.FileName))]);
        Assert.Equal(Progress, data.Files["PlayerStats.json"]);
    }

    [Fact]
    public void A_whole_file_is_read_as_it_stands_and_a_failed_save_leaves_it_whole_and_says_why()
    {
        var file = $$"""{"puzzles": [{{Good}}]}""";
        var data = new MemoryDataDirectory();
        var book = OpenWith(data, file);
        var puzzle = Assert.Single(book.Record.puzzles);
        // Cow becomes COW and Café becomes CAFE on the way to the request.
        Assert.Equal(new PuzzleRequest(["COW", "CAFE"], 10, 10, PuzzleDifficulty.Medium, 3).ToString(), puzzle.Request().ToString());

        data.FailWrites = true;
        // Keep returns false because the write failed, but the puzzle has already replaced "Farm"
        // in memory. That is why the plain Save below can write it once the disk accepts writes.
        // The title matches despite its case and trailing space.
        Assert.False(book.Keep(new MadePuzzle { title = "farm ", words = ["pig"] }));
        Assert.Equal("the disk is full", book.SaveProblem);
        Assert.Equal(file, data.Files[MadePuzzleFile.FileName]);
        data.FailWrites = false;
        Assert.True(book.Save());
        // The same title in another case is the same puzzle, kept once.
        Assert.Equal(["pig"], Assert.Single(book.Record.puzzles).words);
        // A file that was read whole is simply replaced, since nothing in it would be lost unseen.
        Assert.Empty(Aside(data, MadePuzzleFile.FileName));
    }

    [Fact]
    public void Generated_made_puzzle_files_come_through_the_first_save_kept_whole_and_the_progress_file_untouched()
    {
        var figures = Quorvane.ProgressFuzz.PuzzleFuzzRun.Run(300);
        Assert.True(figures.Clean, $"{figures}");
    }
}
