using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>The host's services for a run in the window: files in the player's data directory, levels beside the executable.</summary>
internal static class DesktopServices
{
    public const string DataDirVariable = "QUORVANE_DATA_DIR";

    /// <summary>Real seconds the window keeps a completed level in view before an interstitial comes.</summary>
    public const float InterstitialLeadIn = 2.3f;

    /// <summary>The player's data directory, with what an interrupted write left behind cleared away.</summary>
    public static FileDataDirectory Data(string dataDir, IEventLog log)
    {
        var data = new FileDataDirectory(dataDir, log: log);
        data.RemoveStaleTemps();
        return data;
    }

    /// <summary>The preferences are made apart, so that the window can read them before the rest is ready.</summary>
    public static HostServices For(DesktopOptions options, FileDataDirectory data, IPreferences preferences, IEventLog log, IAudioOutput audio,
        ITextMeasure? textMeasure = null)
    {
        return new HostServices
        {
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Audio = audio,
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot, log),
            Data = data,
            Preferences = preferences,
            Today = () => DateOnly.FromDateTime(DateTime.Now),
            Now = () => DateTimeOffset.Now,
            Clipboard = new RaylibClipboard(),
            Log = log,
            TextMeasure = textMeasure ?? new EstimatedTextMeasure(),
            Speaker = new DesktopSpeaker(Environment.GetEnvironmentVariable, log),
            // A completed level's board, panel, stars and coins are seen before an interstitial covers them.
            Ads = new AdService(new AdSettings { InterstitialLeadIn = InterstitialLeadIn }),
        };
    }

    /// <summary>
    /// The command line's choice, else <see cref="DataDirVariable"/>, else the per-user data directory:
    /// $XDG_DATA_HOME/Quorvane or ~/.local/share/Quorvane; %LOCALAPPDATA%\Quorvane on Windows.
    /// </summary>
    public static string DataDir(string? fromCommandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return fromCommandLine;
        var fromEnvironment = environment(DataDirVariable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorvane");
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "Quorvane");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Quorvane");
    }

    /// <summary>
    /// Why a chosen data directory cannot be used, or null. A directory that exists but is read-only is
    /// fine: play goes on and saves fail softly. One that is a file, or cannot be made, is refused.
    /// </summary>
    public static string? DataDirProblem(string path)
    {
        if (File.Exists(path)) return $"the data directory '{path}' is a file";
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot make the data directory '{path}'";
        }
    }

    /// <summary>Why the per-user data directory can never be made, or null: a file where it or a folder above it should be.</summary>
    public static string? FileInTheWay(string path)
    {
        for (var at = Path.GetFullPath(path); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            if (File.Exists(at)) return $"the data directory '{path}' cannot be made: '{at}' is a file";
        return null;
    }
}
