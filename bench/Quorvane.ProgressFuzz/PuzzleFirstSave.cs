using Quorvane.Host;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// One made-puzzle file through the maker's read, each puzzle's check and board, and the first save, in a
/// fresh data directory beside a progress file that must come out of it byte for byte as it went in.
/// </summary>
public static class PuzzleFirstSave
{
    private const string Progress = """{"coins": 300, "currentLevel": 11, "maxLevelReached": 12, "levels": []}""";

    public static (FirstSaveOutcome Outcome, string? Detail) Run(byte[] file)
    {
        var dir = Directory.CreateTempSubdirectory("quorvane-puzzles-fuzz-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, MadePuzzleFile.FileName), file);
            File.WriteAllText(Path.Combine(dir, "PlayerStats.json"), Progress);
            try
            {
                var book = MadePuzzleBook.Open(new FileDataDirectory(dir));
                foreach (var puzzle in book.Record.puzzles)
                    if (puzzle.Check().AcceptedWords.Count > 0) PuzzleMaker.Make(puzzle.Request());
                book.Save();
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
        foreach (var aside in Directory.EnumerateFiles(dir, MadePuzzleFile.FileName + ".corrupt-*"))
            if (File.ReadAllBytes(aside).AsSpan().SequenceEqual(original)) return FirstSaveOutcome.Kept;
        var live = Path.Combine(dir, MadePuzzleFile.FileName);
        return File.Exists(live) && NothingLost.Between(original, File.ReadAllBytes(live)) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
    }
}
