using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The player's settings, each an integer in the preferences store. The sound switches are on unless a
/// 0 (or anything but 1) is stored; the comfort options are off unless a 1 is stored, so a fresh
/// installation plays exactly as the game always has.
/// </summary>
public static class GameSettings
{
    public const string FxKey = "FX";
    public const string MusicKey = "Music";
    /// <summary>No clock and no star drops; a completion counts as the one-star result.</summary>
    public const string RelaxedKey = "Relaxed";
    /// <summary>Found words take their lines from a colour-blind-safe set, without repeats on one board.</summary>
    public const string DistinctLinesKey = "DistinctLines";
    /// <summary>A word dragged from its last letter to its first counts as found.</summary>
    public const string EitherEndKey = "EitherEnd";
    /// <summary>A voice says what the cursor is on, each word found, each button focused and each panel opened.</summary>
    public const string NarratorKey = "Narrator";

    /// <summary>The board keeps still: no pops, pulses, bursts or shakes, only what says something changed.</summary>
    public const string ReduceMotionKey = "ReduceMotion";

    public static int DefaultOf(string key) => key is FxKey or MusicKey ? 1 : 0;

    public static bool IsOn(IPreferences preferences, string key) => preferences.ReadInt(key, DefaultOf(key)) == 1;
}
