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
        rules.Attach(new SaveLoadManager { playerStats = assets.PlayerStats });
        BackKeyBuilder.Build(scene);

        BoardBuilder.Build(scene, content.Sounds.LetterTouch);
        rules.Attach(new LevelManager { levelCompleteData = assets.LevelCompleteData });
        rules.Attach(new PlayerStatsManager { playerStats = assets.PlayerStats });

        var canvas = scene.CreateObject("Canvas");
        canvas.Attach<Canvas>();
        WordListBuilder.Build(canvas, rules);
        var levelsButton = SelectorBuilder.AddLevelsButton(canvas);

        rules.Attach<LevelLoader>();
        AudioBuilder.Build(scene, content.Sounds, assets.LevelCompleteData);

        var offers = AdsBuilder.Build(scene);
        var hud = HudBuilder.Build(canvas, rules, assets, out var relaxed);
        var panels = PanelsBuilder.Build(scene, assets);
        panels.WatchAdForTimeButton.OnClick = offers.OnWatchAdForTimeButtonPressed;
        panels.Settings.Switch(GameSettings.RelaxedKey).changed = relaxed.OnSettingChanged;

        // Last, so that the selector lies over every other panel, the pause panel too.
        var screens = scene.CreateObject("ScreensCanvas");
        screens.Attach<Canvas>();
        var selector = SelectorBuilder.Build(screens, assets.PlayerStats);
        // The clock stops while the player browses levels, as from the pause panel: a time-up behind the
        // selector would open the time-over panel under it and take the back key from it.
        levelsButton.OnClick = () =>
        {
            hud.OnPauseButtonPressed();
            selector.Object.SetShown(true);
        };
        panels.LevelsButton.OnClick = () => selector.Object.SetShown(true);
        // Last of all, so that the pause it asks for outlasts the pause panel's own answer to the level loaded.
        scene.CreateObject("LevelsOnArrival").Attach(new LevelsOnArrival { gameAssets = assets, openLevels = levelsButton.OnClick });
    }
}
