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
    public static PlayerData? Open(DesktopOptions options, out (string Message, int Code) refusal)
    {
        refusal = default;
        if (ChosenDirProblem(options) is { } bad)
        {
            refusal = (bad, 2);
            return null;
        }
        var dataDir = Path.GetFullPath(DesktopServices.DataDir(options.DataDir, Environment.GetEnvironmentVariable));
        // Two games saving into one directory would overwrite each other's progress.
        var held = DataDirectoryLock.Take(dataDir, out var heldElsewhere);
        if (heldElsewhere)
        {
            refusal = ($"another Quorvane is already running with the data directory '{dataDir}'", 3);
            return null;
        }
        var log = new FileEventLog(dataDir);
        var data = DesktopServices.Data(dataDir, log);
        var preferences = new FilePreferences(data);
        // Read here, before the window and the game both read them from their own threads.
        preferences.Holds(WindowMemory.WidthKey);
        return new PlayerData(held, log, data, preferences);
    }

    /// <summary>
    /// Why the directory the player chose cannot be used, or null: one that is chosen must be usable, while
    /// the per-user default fails softly instead. It needs no display, so it is asked before one is.
    /// </summary>
    public static string? ChosenDirProblem(DesktopOptions options)
    {
        var chosen = options.DataDir ?? Environment.GetEnvironmentVariable(DesktopServices.DataDirVariable);
        return string.IsNullOrEmpty(chosen) ? null : DesktopServices.DataDirProblem(chosen);
    }

    public void Dispose() => _lock?.Dispose();
}
