using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// The player's data directory, held for the run: its lock, its log, the crash record and the preferences,
/// already read. Opened beside the window, so every refusal is kept for the main thread to give.
/// </summary>
internal sealed class PlayerData : IDisposable
{
    private readonly DataDirectoryLock? _lock;

    private PlayerData(DataDirectoryLock? held, FileEventLog log, FileDataDirectory data, FilePreferences preferences)
    {
        _lock = held;
        Log = log;
        Crashes = new CrashLog(log, log.Path);
        Data = data;
        Preferences = preferences;
    }

    public FileEventLog Log { get; }

    public CrashLog Crashes { get; }

    public FileDataDirectory Data { get; }

    public FilePreferences Preferences { get; }

    /// <summary>Opens the directory the options choose; null, with one line and an exit code, when it cannot be used.</summary>
    public static PlayerData? Open(DesktopOptions options, out (string Message, int Code) refusal) =>
        Open(options, Environment.GetEnvironmentVariable, out refusal);

    public static PlayerData? Open(DesktopOptions options, Func<string, string?> environment, out (string Message, int Code) refusal)
    {
        refusal = default;
        if (DirProblem(options, environment) is { } bad)
        {
            refusal = (bad, 2);
            return null;
        }
        var dataDir = Path.GetFullPath(DesktopServices.DataDir(options.DataDir, environment));
        // Two games saving into one directory would overwrite each other's progress.
        var held = DataDirectoryLock.Take(dataDir, out var lockRefusal);
        if (lockRefusal == DataDirectoryLockRefusal.HeldElsewhere)
        {
            refusal = ($"another Quorvane is already running with the data directory '{dataDir}'", 3);
            return null;
        }
        if (lockRefusal == DataDirectoryLockRefusal.NotAPlainFile)
        {
            refusal = ($"'{Path.Combine(dataDir, DataDirectoryLock.FileName)}' is not a plain file, so the data directory cannot be held; move it away", 2);
            return null;
        }
        var log = new FileEventLog(dataDir, whenUnusable: line => Console.Error.WriteLine($"Quorvane: {line}"));
        var data = DesktopServices.Data(dataDir, log);
        var preferences = new FilePreferences(data);
        // Read here, before the window and the game both read them from their own threads.
        preferences.Holds(WindowMemory.WidthKey);
        return new PlayerData(held, log, data, preferences);
    }

    public static string? DirProblem(DesktopOptions options) => DirProblem(options, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Why the data directory cannot be used, or null. One the player chose must be usable; the per-user
    /// default fails softly instead where it is read-only, but not where a file stands in its way (as
    /// $XDG_DATA_HOME naming a file): that is a mistake in the environment, said at once. It needs no
    /// display, so it is asked before one is.
    /// </summary>
    public static string? DirProblem(DesktopOptions options, Func<string, string?> environment)
    {
        var chosen = options.DataDir ?? environment(DesktopServices.DataDirVariable);
        if (!string.IsNullOrEmpty(chosen)) return DesktopServices.DataDirProblem(chosen);
        return DesktopServices.FileInTheWay(Path.GetFullPath(DesktopServices.DataDir(null, environment)));
    }

    public void Dispose() => _lock?.Dispose();
}
