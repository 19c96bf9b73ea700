/*
 * Checks how the daily record is turned into text and back, and what DailyBook does with a file it
 * cannot fully read. Three outcomes are told apart: a whole file is replaced with no copy, one
 * read in part is copied aside at the first save, and an unreadable one is renamed aside on
 * opening. OpenWith sets up an in-memory directory with a daily and a progress file, and Aside
 * lists the copies kept of either. The progress file is compared as text, so that even a harmless
 * rewrite of it would fail. Generated records and generated files widen the hand-written cases.
 */
using CsCheck;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The daily record's own file: read back whole, kept aside when damaged, and apart from the progress file.</summary>
public sealed class DailyFileTests
{
    private const string Progress = """{"coins": 5000, "currentLevel": 49, "maxLevelReached": 50, "levels": []}""";
    /// <summary>
    /// One entry that reads whole, with nine marks for nine words and one h for the one hint. It is
    /// spliced into the raw strings below, where the double braces insert it and single braces are
    /// plain JSON.
    /// </summary>
    private const string GoodDay = """{"date": "2026-12-30", "words": 9, "found": 9, "hints": 1, "seconds": 161, "marks": "oooohoooo", "solvedAt": "2026-12-30T21:04:05+09:00", "onTheDay": true, "rewarded": true}""";

    /// <summary>
    /// Builds records field by field. The figures are drawn independently, so found may exceed
    /// words: the round trip has to hold for the values as they are, not just for likely plays.
    /// </summary>
    private static readonly Gen<DailyRecord> Records = Gen.Select(
        Gen.Select(Gen.Int[0, 40_000], Gen.Int[0, 40], Gen.Int[0, 40], Gen.Int[0, 9], Gen.Int[0, 100_000], Gen.String["oh"], Gen.Bool, Gen.Bool),
        Gen.Select(Gen.Bool, Gen.Long[0, 86_400 * 365], Gen.Int[-12 * 4, 14 * 4]),
        (d, t) =>
        {
            var (day, words, found, hints, seconds, marks, onTheDay, rewarded) = d;
            var (solved, second, quarters) = t;
            // Quarter hours from -48 to 56 give offsets from -12:00 to +14:00, and 37 gives
            // +09:15, so offsets that are not whole hours are written and read too.
            var offset = TimeSpan.FromMinutes(15 * quarters);
            return new DailyDay
            {
                date = new DateOnly(2026, 1, 1).AddDays(day % 3000),
                words = words,
                found = found,
                hints = hints,
                seconds = seconds,
                marks = marks,
                onTheDay = onTheDay,
                rewarded = rewarded,
                solvedAt = solved ? new DateTimeOffset(2026, 1, 1, 0, 0, 0, offset).AddSeconds(second) : null,
            };
        }).List[0, 8].Select(Gen.Long[0, 86_400L * 3000], (days, second) =>
        {
            // Every save sets the latest moment seen.
            var record = new DailyRecord { seen = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).AddSeconds(second) };
            // Dates must be unique and ascending for a file to read as whole; the cases below show
            // a repeated or misplaced date making it partial. The generator folds days into 3000
            // dates, so days 1 and 3001 would clash without DistinctBy.
            foreach (var day in days.DistinctBy(d => d.date).OrderBy(d => d.date)) record.days.Add(day);
            return record;
        });

    /// <summary>
    /// Both files are put in place before the book is opened, because opening already reads the
    /// daily file and may rename it.
    /// </summary>
    private static DailyBook OpenWith(MemoryDataDirectory data, string daily)
    {
        data.Files[DailyFile.FileName] = daily;
        data.Files["PlayerStats.json"] = Progress;
        return DailyBook.Open(data);
    }

    /// <summary>
    /// Finds copies by the name's start, since the rest of the name varies. The array is empty when
    /// nothing was kept.
    /// </summary>
    private static string[] Aside(MemoryDataDirectory data, string name) =>
        data.Files.Keys.Where(k => k.StartsWith(name + ".corrupt-", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Every_record_the_game_writes_reads_back_whole_and_the_same()
    {
        // Compares the two written texts and not the records, so a difference in any written field
        // shows. It runs on one thread, 300 records in all.
        Records.Sample(record =>
        {
            var text = DailyFile.Write(record);
            var back = new DailyRecord();
            Assert.Equal(PlayerStatsReading.Whole, DailyFile.Read(text, back));
            Assert.Equal(text, DailyFile.Write(back));
        }, iter: 300, threads: 1);
    }

    /// <summary>
    /// The number is how many days survive the reading. An entry without a usable date is dropped,
    /// while a bad figure, mark or time costs its field and keeps the day. An unknown property or
    /// days out of order lose no day, yet the file still counts as read in part, so its text is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("""{"days": [{"words": 9}]}""", 0)] // no date: the entry cannot be placed
    [InlineData("""{"days": [{"date": "30/12/2026", "words": 9}]}""", 0)]
    [InlineData($$"""{"days": [{{GoodDay}}], "streak": 12}""", 1)]
    [InlineData($$"""{"days": [{{GoodDay}}, {{GoodDay}}]}""", 1)] // a date twice: the first one counts
    [InlineData("""{"days": [{"date": "2026-12-31", "words": 9}, {"date": "2026-12-30", "words": 8}]}""", 2)]
    [InlineData("""{"days": [{"date": "2026-12-30", "seconds": -4}]}""", 1)]
    [InlineData("""{"days": [{"date": "2026-12-30", "marks": "oxo"}]}""", 1)]
    [InlineData("""{"days": [{"date": "2026-12-30", "solvedAt": "2026-12-30T21:04:05.000+09:00"}]}""", 1)]
    [InlineData("""{"seen": 17, "days": []}""", 0)]
    [InlineData("""{"seen": null, "days": []}""", 0)]
    [InlineData("""{"days": {"date": "2026-12-30"}}""", 0)]
    public void A_file_read_only_in_part_is_copied_aside_before_the_first_save_and_the_progress_file_is_left_alone(string file, int days)
    {
        var data = new MemoryDataDirectory();
        var book = OpenWith(data, file);
        Assert.Equal(days, book.Record.days.Count);
        Assert.Equal(file, data.Files[DailyFile.FileName]); // nothing moves until a save

        // The first save has to make the copy and the second must not add another, which Single
        // checks below.
        Assert.True(book.Save(new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero)));
        Assert.True(book.Save(new DateTimeOffset(2026, 12, 31, 9, 1, 0, TimeSpan.Zero)));

        var kept = Assert.Single(Aside(data, DailyFile.FileName));
        // The copy holds the old text unchanged, including what the reader could not use.
        Assert.Equal(file, data.Files[kept]);
        Assert.Equal(PlayerStatsReading.Whole, DailyFile.Read(data.Files[DailyFile.FileName], new DailyRecord()));
        Assert.Equal(Progress, data.Files["PlayerStats.json"]);
        Assert.Empty(Aside(data, "PlayerStats.json"));
    }

    /// <summary>
    /// Text cut off in the middle, or JSON whose root is not an object, gives no record to build
    /// on, so the book starts empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"days\": [")]
    [InlineData("[]")]
    [InlineData("\"days\"")]
    public void An_unreadable_file_is_renamed_aside_at_once_and_the_progress_file_is_left_alone(string file)
    {
        var data = new MemoryDataDirectory();
        var book = OpenWith(data, file);
        Assert.Empty(book.Record.days);
        // Gone from its own name before any save, unlike a file read in part, which stays until
        // then.
        Assert.False(data.Files.ContainsKey(DailyFile.FileName));
        Assert.Equal(file, data.Files[Assert.Single(Aside(data, DailyFile.FileName))]);

        // Saving now writes a fresh file, and since the old one has already been moved, no second
        // copy may appear.
        book.Save(new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero));
        Assert.Single(Aside(data, DailyFile.FileName));
        Assert.Equal(Progress, data.Files["PlayerStats.json"]);
        Assert.Empty(Aside(data, "PlayerStats.json"));
    }

    [Fact]
    public void A_whole_file_is_replaced_without_a_copy_and_a_failed_save_leaves_it_whole_and_says_why()
    {
        // The seen moment equals the day's solving time: 21:04:05 at +09:00 is 12:04:05 UTC.
        var file = $$"""{"seen": "2026-12-30T12:04:05+00:00", "days": [{{GoodDay}}]}""";
        var data = new MemoryDataDirectory();
        var book = OpenWith(data, file);
        var day = Assert.Single(book.Record.days);
        Assert.Equal((new DateOnly(2026, 12, 30), 161, "oooohoooo", true), (day.date, day.seconds, day.marks, day.onTheDay));

        // A refused write must leave three traces: false from Save, the reason in SaveProblem and
        // the old text untouched.
        data.FailWrites = true;
        Assert.False(book.Save(new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero)));
        Assert.Equal("the disk is full", book.SaveProblem);
        Assert.Equal(file, data.Files[DailyFile.FileName]);

        data.FailWrites = false;
        // The same book saves once writing works again, and success clears the reason.
        Assert.True(book.Save(new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero)));
        Assert.Null(book.SaveProblem);
        Assert.Empty(Aside(data, DailyFile.FileName));
        // The moment handed to Save is what the file then holds as seen.
        Assert.Contains("\"seen\": \"2026-12-31T09:00:00+00:00\"", data.Files[DailyFile.FileName], StringComparison.Ordinal);
    }

    [Fact]
    public void Generated_daily_files_come_through_the_first_save_kept_whole_and_the_progress_file_untouched()
    {
        var figures = Quorvane.ProgressFuzz.DailyFuzzRun.Run(300);
        // The figures go into the message, so a failed run shows its counts.
        Assert.True(figures.Clean, $"{figures}");
    }

    [Fact]
    public void A_damaged_progress_file_leaves_the_daily_file_as_it_was()
    {
        // The reverse of the cases above: here the progress file is cut off and the daily file is
        // good.
        var data = new MemoryDataDirectory();
        var daily = $$"""{"days": [{{GoodDay}}]}""";
        data.Files[DailyFile.FileName] = daily;
        data.Files["PlayerStats.json"] = "{\"coins\": ";
        using var game = new TestGame(data: data).StartGameScene();
        // Gives the game progress to change while its file is damaged; the daily file must keep
        // its exact text through that.
        GameEvents.AddCoins.Raise(10);
        Assert.Equal(daily, data.Files[DailyFile.FileName]);
        Assert.Empty(Aside(data, DailyFile.FileName));
    }
}
