using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Finding the widgets of a screen by the names the builders give them.</summary>
internal static class ScreenQueries
{
    public static ButtonWidget Button(this TestGame game, string name) =>
        game.Scene.FindAll<ButtonWidget>().Single(b => b.Object.Name == name);

    /// <summary>An object by its path of names, the first from anywhere in the scene ("PausePanel/ReplayButton").</summary>
    public static SceneObject ObjectAt(this TestGame game, string path)
    {
        var names = path.Split('/');
        var first = Tree(game.Scene.Roots).FirstOrDefault(o => o.Name == names[0]) ?? throw new InvalidOperationException($"No object {names[0]}.");
        return names.Skip(1).Aggregate(first, (o, name) => Tree(o.Children).FirstOrDefault(c => c.Name == name)
            ?? throw new InvalidOperationException($"No {name} under {o.Name}."));
    }

    private static IEnumerable<SceneObject> Tree(IEnumerable<SceneObject> from)
    {
        foreach (var o in from)
        {
            yield return o;
            foreach (var c in Tree(o.Children)) yield return c;
        }
    }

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
