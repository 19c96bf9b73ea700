using Quorvane.Host;

namespace Quorvane;

/// <summary>Puts the game on a host: the data assets, and the scenes by name.</summary>
public static class QuorvaneGame
{
    public const string FirstScene = MainMenuScene.Name;

    /// <summary>The scenes a launcher may start in.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [MainMenuScene.Name, GameScene.Name];

    /// <summary>Lets a launcher refuse a scene name before it opens any device.</summary>
    public static bool HasScene(string name) => SceneNames.Contains(name, StringComparer.Ordinal);

    public static GameAssets Install(HostRuntime host, GameContent content)
    {
        var assets = new GameAssets();
        host.RegisterScene(MainMenuScene.Name, scene => MainMenuScene.Build(scene, assets));
        host.RegisterScene(GameScene.Name, scene => GameScene.Build(scene, assets, content));
        return assets;
    }
}
