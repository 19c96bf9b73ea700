using Quorvane.Host;

namespace Quorvane;

/// <summary>Puts the game on a host: its look and the banner's room, the data assets, and the scenes by name.</summary>
public static class QuorvaneGame
{
    public const string FirstScene = MainMenuScene.Name;

    /// <summary>The scenes a launcher may start in.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [MainMenuScene.Name, GameScene.Name, WordBookScene.Name, DailyScene.Name, MakerScene.Name];

    /// <summary>Lets a launcher refuse a scene name before it opens any device.</summary>
    public static bool HasScene(string name) => SceneNames.Contains(name, StringComparer.Ordinal);

    public static GameAssets Install(HostRuntime host, GameContent content)
    {
        var assets = new GameAssets();
        var words = new WordCatalogue(host.Services.Resources);
        assets.Lexicon = new LexiconLoader(content.LexiconPath, host.Services.Log);
        assets.Meanings = new WordMeanings(words, assets.Lexicon);
        host.Theme = Palette.HostTheme();
        TextSize.Apply(host);
        host.Services.Ads.Settings.BannerHeight = AdsBuilder.BannerRoom;
        host.Services.Ads.Settings.LandscapeBanner = LandscapeColumn.Banner;
        host.RegisterScene(MainMenuScene.Name, scene => MainMenuScene.Build(scene, assets));
        host.RegisterScene(GameScene.Name, scene => GameScene.Build(scene, assets, content, words));
        host.RegisterScene(DailyScene.Name, scene => DailyScene.Build(scene, assets, content));
        host.RegisterScene(MakerScene.Name, scene => MakerScene.Build(scene, assets, content));
        host.RegisterScene(MadeScene.Name, scene => MadeScene.Build(scene, assets, content));
        host.RegisterScene(WordBookScene.Name, scene => WordBookScene.Build(scene, assets.PlayerStats, words, assets.Daily?.Record, assets.Lexicon));
        return assets;
    }

    /// <summary>
    /// Forgets what an earlier run in this process left in the game's statics (hub subscriptions, the grid,
    /// the last line colour and touch sound, the effects switch), so that a run starts as in a fresh process.
    /// </summary>
    public static void ResetForNewRun()
    {
        GameEvents.ResetForNewRun();
        UtilityClass.ResetForNewRun();
        WordGrid.ResetForNewRun();
        LetterTile.prevSelectedClip = 0;
        SoundFX.CanPlayFX = false;
        MainMenu.MainMenuEvents.ResetForNewRun();
    }
}
