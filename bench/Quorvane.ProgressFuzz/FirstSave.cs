/*
 * Runs one generated file through a game start and save on a real disk, then judges whether its
 * content survived. Run plants the file in a fresh temporary folder, StartAndSave drives the game
 * on a worker task under a time limit, and Judge compares what the folder holds afterwards with
 * what was planted. The verdict looks both at the file's own name and at entries set aside beside
 * it. A crash or a hang is returned before any judging.
 */
using System.Diagnostics;
using Quorvane.Host;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// One data file through the real game screen's start-up and its first save, in a fresh data directory with
/// its log, preferences and progress on disk.
/// </summary>
public static class FirstSave
{
    private const string GameScene = "GameScene";
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Shared by all runs, since the levels do not depend on the planted file.
    /// </summary>
    private static readonly IResourceStore LevelStore = GameContent.LevelStore(GameContent.DefaultContentRoot);

    /// <summary>What became of the file; a crash or a hang also gives what was thrown or where it stuck.</summary>
    public static (FirstSaveOutcome Outcome, string? Detail) Run(ProgressFile file)
    {
        var root = Directory.CreateTempSubdirectory("quorvane-fuzz-").FullName;
        var dir = Path.Combine(root, "data");
        // Outside the data folder, so a link's target is never found by Judge's listing of that
        // folder.
        var elsewhere = Path.Combine(root, "elsewhere");
        try
        {
            Directory.CreateDirectory(dir);
            Plant(file, Path.Combine(dir, file.Name), elsewhere);
            // Something for the start to log: a progress file it must set aside.
            if (file.Name == ProgressFile.Log) File.WriteAllText(Path.Combine(dir, ProgressFile.PlayerStats), "not a record");
            // On a task because opening a pipe with no writer, or reading a device to its end, can
            // block for good; the timed wait turns that into a Hang result.
            var start = Task.Run(() => StartAndSave(dir));
            if (!start.Wait(HangAfter)) return (FirstSaveOutcome.Hang, "the start-up and first save did not finish");
            // StartAndSave hands back what it caught as its result, so null here means that the
            // start and save went through.
            if (start.Result is { } crash) return (FirstSaveOutcome.Crash, crash.ToString());
            return (Judge(dir, elsewhere, file), null);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    private static void Plant(ProgressFile file, string path, string elsewhere)
    {
        switch (file.Shape)
        {
            case FileShape.Regular: File.WriteAllBytes(path, file.Bytes); break;
            case FileShape.Folder: Directory.CreateDirectory(path); break;
            case FileShape.Fifo: MakeFifo(path); break;
            case FileShape.LinkToZero: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case FileShape.LinkToFifo:
                MakeFifo(elsewhere);
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case FileShape.LinkToRegular:
                // The bytes go behind the link, where Judge later reads them to see whether a save
                // wrote through it.
                File.WriteAllBytes(elsewhere, file.Bytes);
                File.CreateSymbolicLink(path, elsewhere);
                break;
        }
    }

    private static Exception? StartAndSave(string dir)
    {
        // Must come before the new host: the game's events and the grid instance are static and
        // would otherwise carry over from the previous run.
        QuorvaneGame.ResetForNewRun();
        var log = new FileEventLog(dir);
        var data = new FileDataDirectory(dir, log: log);
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(1),
            Audio = new RecordingAudioOutput(),
            Resources = LevelStore,
            Data = data,
            Preferences = new FilePreferences(data),
            Log = log,
        });
        try
        {
            var stats = QuorvaneGame.Install(host, GameContent.Silent()).PlayerStats;
            host.LoadScene(GameScene);
            // Fifteen steps of 0.02 make 0.3 seconds of game time before the save.
            for (var i = 0; i < 15; i++) host.Step(0.02f);
            // Raised by hand, so that the save happens without a level being played; preferences
            // have their own save below.
            GameEvents.OnSavePlayerStats.Raise(stats);
            host.Services.Preferences.Save();
            return null;
        }
        catch (Exception e) { return e; }
        finally { host.Shutdown(); }
    }

    private static FirstSaveOutcome Judge(string dir, string elsewhere, ProgressFile file)
    {
        var live = Path.Combine(dir, file.Name);
        // The live name comes first, then any entry named like the file with .corrupt- and a
        // suffix, so content moved aside counts as much as content left in place.
        var places = Directory.EnumerateFileSystemEntries(dir, file.Name + ".corrupt-*").Prepend(live).ToList();
        switch (file.Shape)
        {
            case FileShape.Regular:
                // Null when nothing is left at the live name; only an exact copy set aside can
                // then count as kept.
                var now = File.Exists(live) ? File.ReadAllBytes(live) : null;
                // An exact copy in either place is enough. Failing that, a rewritten live file
                // still passes if NothingLost finds the old content in the new bytes.
                if (places.Any(p => IsRegular(p) && File.ReadAllBytes(p).AsSpan().SequenceEqual(file.Bytes))) return FirstSaveOutcome.Kept;
                return now != null && NothingLost.Between(file.Bytes, now) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
            case FileShape.LinkToRegular:
                // Read through or not, the file a link names is never written through.
                return File.ReadAllBytes(elsewhere).AsSpan().SequenceEqual(file.Bytes) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
            case FileShape.Folder:
                return places.Any(Directory.Exists) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
            case FileShape.Fifo:
                // The game never writes an empty file: an empty entry that is no link is the pipe, in place or kept aside.
                return places.Any(p => File.Exists(p) && new FileInfo(p) is { Length: 0, LinkTarget: null }) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
            // The two links to things that must not be read: the link's target is compared as
            // text, without opening it, so judging cannot block.
            default:
                var target = file.Shape == FileShape.LinkToZero ? "/dev/zero" : elsewhere;
                return places.Any(p => new FileInfo(p).LinkTarget == target) ? FirstSaveOutcome.Kept : FirstSaveOutcome.ReplacedWithoutCopy;
        }
    }

    /// <summary>
    /// File.Exists alone would also accept a link to a file, so the link target must be null too.
    /// </summary>
    private static bool IsRegular(string path) => File.Exists(path) && new FileInfo(path).LinkTarget == null;

    private static void MakeFifo(string path)
    {
        // The path is passed as an argument of its own with no shell between, so it needs no
        // quoting.
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0) throw new IOException($"mkfifo {path} failed");
    }
}
