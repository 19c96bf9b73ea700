using Quorvane.Host;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// One file of a side record through its screen's read and first save, in a fresh data directory beside a
/// progress file that must come out of it byte for byte as it went in.
/// </summary>
public static class SideFileFirstSave
{
    private const string Progress = """{"coins": 300, "currentLevel": 11, "maxLevelReached": 12, "levels": []}""";

    /// <param name="readAndSave">What the screen does with the data directory: read the file, use it, save it.</param>
    public static (FirstSaveOutcome Outcome, string? Detail) Run(byte[] file, string fileName, Action<IDataDirectory> readAndSave)
    {
        var dir = Directory.CreateTempSubdirectory("quorvane-side-fuzz-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, fileName), file);
            File.WriteAllText(Path.Combine(dir, "PlayerStats.json"), Progress);
            try { readAndSave(new FileDataDirectory(dir)); }
            catch (Exception e) { return (FirstSaveOutcome.Crash, e.ToString()); }
            if (File.ReadAllText(Path.Combine(dir, "PlayerStats.json")) != Progress || Directory.EnumerateFiles(dir, "PlayerStats.json*").Count() > 1)
                return (FirstSaveOutcome.ReplacedWithoutCopy, "the progress file was touched");
            return (Judge(dir, fileName, file), null);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static FirstSaveOutcome Judge(string dir, string fileName, byte[] original)
    {
        foreach (var aside in Directory.EnumerateFiles(dir, fileName + ".corrupt-*"))
            if (File.ReadAllBytes(aside).AsSpan().SequenceEqual(original)) return FirstSaveOutcome.Kept;
        var live = Path.Combine(dir, fileName);
        return File.Exists(live) && NothingLost.Between(original, File.ReadAllBytes(live)) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
    }
}
