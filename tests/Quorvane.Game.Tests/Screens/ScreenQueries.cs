using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Finding the widgets of a screen by the names the builders give them.</summary>
internal static class ScreenQueries
{
    public static ButtonWidget Button(this TestGame game, string name) =>
        game.Scene.FindAll<ButtonWidget>().Single(b => b.Object.Name == name);

    /// <summary>What the level buttons on show read: "lock", or the number and the stars ("7:**-").</summary>
    public static List<string> Page(this LevelSelector selector) =>
        selector.levelUIs.Where(b => b.Object.ShownInTree).Select(Face).ToList();

    private static string Face(LevelUIScript b)
    {
        if (b.levelLocked!.ShownSelf) return b.levelUnlocked!.ShownSelf ? "both faces" : "lock";
        var stars = new[] { b.starImage1!, b.starImage2!, b.starImage3! }
            .Select(s => s.Picture == b.fullStar ? '*' : s.Picture == b.emptyStar ? '-' : '?');
        return $"{b.levelText!.Text}:{string.Concat(stars)}";
    }
}
