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
        BoardBuilder.Build(scene, content.Sounds.LetterTouch);

        var rules = scene.CreateObject("GameManager");
        rules.AddComponent(new LevelManager { levelCompleteData = assets.LevelCompleteData });

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        WordListBuilder.Build(canvas, rules);

        rules.AddComponent<LevelLoader>();
        rules.AddComponent<LevelOpener>();
    }
}
