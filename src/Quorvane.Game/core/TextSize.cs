using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The player's text size, stored as a percentage: 100, 125 or 150. Anything else stored reads as 100,
/// so a hand-edited or damaged value never leaves the screens unreadable.
/// </summary>
public static class TextSize
{
    public const string Key = "TextSize";

    public static IReadOnlyList<int> Steps { get; } = [100, 125, 150];

    public static int Read(IPreferences preferences)
    {
        var stored = preferences.ReadInt(Key, 100);
        return Steps.Contains(stored) ? stored : 100;
    }

    /// <summary>The step after the stored one, round to the first: saved, and applied to the host's text.</summary>
    public static int Advance(HostRuntime host)
    {
        var prefs = host.Services.Preferences;
        var next = Steps[(IndexOf(Read(prefs)) + 1) % Steps.Count];
        prefs.WriteInt(Key, next);
        prefs.Save();
        Apply(host);
        return next;
    }

    public static void Apply(HostRuntime host) => host.Services.Screen.TextScale = Read(host.Services.Preferences) / 100f;

    public static string Caption(int percent) => percent.ToString(CultureInfo.InvariantCulture) + "%";

    private static int IndexOf(int percent)
    {
        for (var i = 0; i < Steps.Count; i++)
            if (Steps[i] == percent) return i;
        return 0;
    }
}
