using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game screen. Objects are created in the order their components must enable, because hub
/// handlers run in subscription order: the level manager and the word list take a level request
/// before the loader does, since the loader builds the whole new level inside its own handler.
/// </summary>
internal static class GameScene
{
    public const string Name = "GameScene";

    public static void Build(Scene scene, GameAssets assets, GameContent content)
    {
        var rules = scene.CreateObject("GameManager");
        rules.AddComponent(new SaveLoadManager { playerStats = assets.PlayerStats });

        BoardBuilder.Build(scene, content.Sounds.LetterTouch);
        rules.AddComponent(new LevelManager { levelCompleteData = assets.LevelCompleteData });
        rules.AddComponent(new PlayerStatsManager { playerStats = assets.PlayerStats });

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        WordListBuilder.Build(canvas, rules);

        rules.AddComponent<LevelLoader>();

        AdsBuilder.Build(scene);

        // Later parts of the screen join here, each from a builder of its own:
        // the HUD (top bar, time bar, power-ups, coins) and the in-game panels; the level selector and
        // the back key; the sound; the advertising.
    }
}
