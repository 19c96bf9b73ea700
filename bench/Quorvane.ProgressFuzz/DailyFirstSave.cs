using Quorvane.Host;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// One daily file through the daily screen's read and its first save, in a fresh data directory beside a
/// progress file that must come out of it byte for byte as it went in.
/// </summary>
public static class DailyFirstSave
{
    private const string Progress = """{"coins": 300, "currentLevel": 11, "maxLevelReached": 12, "levels": []}""";
    // Before every moment the files hold, so that the save moves none of them on: what it writes back is the file's own.
    private static readonly DateTimeOffset Now = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static (FirstSaveOutcome Outcome, string? Detail) Run(byte[] file)
    {
        var dir = Directory.CreateTempSubdirectory("quorvane-daily-fuzz-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, DailyFile.FileName), file);
            File.WriteAllText(Path.Combine(dir, "PlayerStats.json"), Progress);
            try
            {
                var book = DailyBook.Open(new FileDataDirectory(dir));
                DailyStatistics.Of(book.Record, new DateOnly(2026, 12, 31));
                book.Save(Now);
            }
            catch (Exception e) { return (FirstSaveOutcome.Crash, e.ToString()); }
            if (File.ReadAllText(Path.Combine(dir, "PlayerStats.json")) != Progress || Directory.EnumerateFiles(dir, "PlayerStats.json*").Count() > 1)
                return (FirstSaveOutcome.ReplacedWithoutCopy, "the progress file was touched");
            return (Judge(dir, file), null);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static FirstSaveOutcome Judge(string dir, byte[] original)
    {
        foreach (var aside in Directory.EnumerateFiles(dir, DailyFile.FileName + ".corrupt-*"))
            if (File.ReadAllBytes(aside).AsSpan().SequenceEqual(original)) return FirstSaveOutcome.Kept;
        var live = Path.Combine(dir, DailyFile.FileName);
        return File.Exists(live) && NothingLost.Between(original, File.ReadAllBytes(live)) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
    }
}
