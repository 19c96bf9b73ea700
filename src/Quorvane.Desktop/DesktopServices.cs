using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>The host's services for a run in the window.</summary>
internal static class DesktopServices
{
    public static HostServices For(DesktopOptions options, IAudioOutput audio) => new()
    {
        Random = new SeededRandom(options.Seed ?? Environment.TickCount),
        Audio = audio,
    };
}
