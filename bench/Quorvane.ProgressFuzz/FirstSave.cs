/*
 * Writes the given bytes as the progress file of a new temporary directory, starts the game on it,
 * raises one save and compares what is then on disk with the input. Run does the start on a task
 * so that it can stop waiting after HangAfter; StartAndSave turns an exception into its return
 * value, and Judge looks at the files only when there was neither. The game keeps its hub in
 * statics, so calls must not overlap.
 */
using Quorvane.Host;

namespace Quorvane.ProgressFuzz;

/// <summary>One progress file through the real game screen's start-up and its first save, in a fresh data directory.</summary>
public static class FirstSave
{
    private const string FileName = "PlayerStats.json";
    private const string GameScene = "GameScene";
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);
    private static readonly IResourceStore LevelStore = GameContent.LevelStore(GameContent.DefaultContentRoot);

    /// <summary>What became of the file; a crash or a hang also gives what was thrown or where it stuck.</summary>
    public static (FirstSaveOutcome Outcome, string? Detail) Run(byte[] file)
    {
        var dir = Directory.CreateTempSubdirectory("quorvane-fuzz-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, FileName), file);
            var start = Task.Run(() => StartAndSave(dir));
            if (!start.Wait(HangAfter)) return (FirstSaveOutcome.Hang, "the start-up and first save did not finish");
            if (start.Result is { } crash) return (FirstSaveOutcome.Crash, crash.ToString());
            return (Judge(dir, file), null);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    private static Exception? StartAndSave(string dir)
    {
        QuorvaneGame.ResetForNewRun();
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(1),
            Audio = new RecordingAudioOutput(),
            Resources = LevelStore,
            Data = new FileDataDirectory(dir),
        });
        try
        {
            var stats = QuorvaneGame.Install(host, GameContent.Silent()).PlayerStats;
            host.LoadScene(GameScene);
            // Fifteen frames of 0.02 s give the scene 0.3 s of game time before the save is
            // raised.
            for (var i = 0; i < 15; i++) host.Step(0.02f);
            GameEvents.OnSavePlayerStats.Raise(stats);
            return null;
        }
        catch (Exception e) { return e; }
        finally { host.Shutdown(); }
    }

    private static FirstSaveOutcome Judge(string dir, byte[] original)
    {
        var live = Path.Combine(dir, FileName);
        var now = File.Exists(live) ? File.ReadAllBytes(live) : null;
        // Bytes are compared before anything is parsed, so an input that is not JSON still counts
        // as kept if left alone or copied aside.
        if (now != null && now.AsSpan().SequenceEqual(original)) return FirstSaveOutcome.Kept;
        foreach (var aside in Directory.EnumerateFiles(dir, FileName + ".corrupt-*"))
            if (File.ReadAllBytes(aside).AsSpan().SequenceEqual(original)) return FirstSaveOutcome.Kept;
        // With no identical copy found, the live file must exist and still cover the original; an
        // original that does not parse fails here.
        return now != null && NothingLost.Between(original, now) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
    }
}
