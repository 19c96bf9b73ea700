using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// The window's placement kept in the preferences from one run to the next. What was stored is trusted
/// only within limits: a size is kept between the smallest window and the largest side, and a place is
/// given back only whole, so that a half-written set never opens a window nobody can see.
/// </summary>
internal sealed class WindowMemory(IPreferences preferences)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    // The same key the Settings panel's full-screen switch keeps, so the two never disagree.
    public const string FullScreenKey = "FullScreen";

    /// <summary>The placement of the last run, or null when none was stored.</summary>
    public WindowPlacement? Recall()
    {
        if (!preferences.Holds(WidthKey) || !preferences.Holds(HeightKey)) return null;
        var shape = Canvas.ShapeOf(preferences.ReadInt(WidthKey, 0), preferences.ReadInt(HeightKey, 0));
        var (minW, minH) = DesktopOptions.MinSize(shape);
        var w = Math.Clamp(preferences.ReadInt(WidthKey, 0), minW, DesktopOptions.MaxSide);
        var h = Math.Clamp(preferences.ReadInt(HeightKey, 0), minH, DesktopOptions.MaxSide);
        (int, int)? place = preferences.Holds(XKey) && preferences.Holds(YKey)
            ? (preferences.ReadInt(XKey, 0), preferences.ReadInt(YKey, 0))
            : null;
        return new WindowPlacement(w, h, place, preferences.ReadInt(FullScreenKey, 0) != 0);
    }

    /// <summary>Stores the placement, writing the preferences only when it differs from what they hold.</summary>
    public void Remember(WindowPlacement p)
    {
        var (x, y) = p.Position ?? (0, 0);
        var samePlace = p.Position == null || (Holds(XKey, x) && Holds(YKey, y));
        if (Holds(WidthKey, p.Width) && Holds(HeightKey, p.Height) && samePlace && Holds(FullScreenKey, p.FullScreen ? 1 : 0)) return;
        preferences.WriteInt(WidthKey, p.Width);
        preferences.WriteInt(HeightKey, p.Height);
        if (p.Position != null)
        {
            preferences.WriteInt(XKey, x);
            preferences.WriteInt(YKey, y);
        }
        preferences.WriteInt(FullScreenKey, p.FullScreen ? 1 : 0);
        preferences.Save();
    }

    private bool Holds(string key, int value) => preferences.Holds(key) && preferences.ReadInt(key, 0) == value;
}
