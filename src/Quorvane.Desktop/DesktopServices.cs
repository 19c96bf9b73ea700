using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>The host's services for a run in the window: files in the player's data directory, levels beside the executable.</summary>
internal static class DesktopServices
{
    public static HostServices For(DesktopOptions options, IAudioOutput audio)
    {
        var data = new FileDataDirectory(options.DataDir ?? DefaultDataDir());
        return new HostServices
        {
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Audio = audio,
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
            Data = data,
            Preferences = new FilePreferences(data),
        };
    }

    /// <summary>$XDG_DATA_HOME/Quorvane or ~/.local/share/Quorvane; %LOCALAPPDATA%\Quorvane on Windows.</summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quorvane");
}
