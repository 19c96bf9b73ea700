using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The game screen. Hub handlers run in the order their components are created here (components enable
/// in creation order and subscribe as they enable), so the order of these lines is behaviour. The orders
/// that matter are each made in one place: the level request in <see cref="BuildLevelChain"/>, the ad
/// offers before the provider in <see cref="AdsBuilder"/>. Which canvas lies on top is no part of it: each
/// declares its depth (<see cref="CanvasDepths"/>).
/// </summary>
internal static class GameScene
{
    public const string Name = "GameScene";

    public static void Build(Scene scene, GameAssets assets, GameContent content, WordCatalogue words)
    {
        var rules = scene.CreateObject("GameManager");
        rules.Attach(new SaveLoadManager { playerStats = assets.PlayerStats, run = assets.Progress });
        BackKeyBuilder.Build(scene);

        BoardBuilder.Build(scene, content.Sounds.LetterTouch);
        var canvas = scene.CreateObject("Canvas");
        canvas.Attach(new Canvas { Depth = CanvasDepths.Screen });
        BuildLevelChain(scene, rules, canvas, assets);
        rules.Attach(new PlayerStatsManager { playerStats = assets.PlayerStats });
        var levelsButton = SelectorBuilder.AddLevelsButton(canvas);

        AudioBuilder.Build(scene, content.Sounds, assets.LevelCompleteData);

        var offers = AdsBuilder.Build(scene, words);
        var hud = HudBuilder.Build(canvas, rules, assets, out var relaxed);
        NoticesBuilder.BuildSaveProblem(canvas);
        GuideBuilder.Build(scene, canvas);
        var panels = PanelsBuilder.Build(scene, assets, content.Sounds);
        var show = scene.Find<LevelCompleteShow>()!;
        show.panelAnimator = panels.LevelComplete.Panel;
        show.coinsAnimator = panels.LevelComplete.Coins;
        panels.WatchAdForTimeButton.OnClick = offers.OnWatchAdForTimeButtonPressed;
        panels.Settings.Switch(GameSettings.RelaxedKey).changed = relaxed.OnSettingChanged;
        var chooseLevel = NoticesBuilder.BuildLevelNotice(scene, panels.Covered);

        var screens = scene.CreateObject("ScreensCanvas");
        LandscapePanels.Canvas(screens, CanvasDepths.Selector, LandscapePanels.SelectorScale);
        // The clock stops while the player browses levels, as from the pause panel: a time-up behind the
        // selector would open the time-over panel under it and take the back key from it. Closed without a
        // choice, it goes back where it was opened from: to play, not to the pause panel that stopped the
        // clock; to the pause panel it was opened on; or, opened for the main menu's "Levels", to the menu.
        var pause = scene.Find<GamePausePanel>()!;
        Action? backFromSelector = null;
        var selector = SelectorBuilder.Build(screens, assets.PlayerStats, words, whenClosed: () =>
        {
            var back = backFromSelector;
            backFromSelector = null;
            back?.Invoke();
        });
        void OpenSelector(Action? whenClosedWithoutChoice)
        {
            backFromSelector = whenClosedWithoutChoice;
            selector.Object.SetShown(true);
        }
        levelsButton.OnClick = () =>
        {
            hud.OnPauseButtonPressed();
            OpenSelector(() =>
            {
                if (scene.Host.Clock.TimeScale == 0) pause.OnResumeButtonPressed();
            });
        };
        panels.LevelsButton.OnClick = () => OpenSelector(null);
        chooseLevel.OnClick = levelsButton.OnClick;
        scene.CreateObject("Narrator").Attach(new Narrator
        {
            cursor = scene.Find<BoardCursor>(),
            grid = scene.Find<WordGrid>(),
            timer = scene.Find<TimerScript>(),
            meanings = assets.Meanings,
        });
        // Last of all, so that the pause it asks for outlasts the pause panel's own answer to the level loaded.
        scene.CreateObject("LevelsOnArrival").Attach(new LevelsOnArrival
        {
            gameAssets = assets,
            openLevels = () =>
            {
                hud.OnPauseButtonPressed();
                OpenSelector(pause.OnMainMenuPressed);
            },
        });
    }

    /// <summary>
    /// Everything that takes a level request, made together and in this order: the level manager and the
    /// word list forget the old level before the loader takes the request, because the loader builds the
    /// whole new level inside its own handler.
    /// </summary>
    private static void BuildLevelChain(Scene scene, SceneObject rules, SceneObject canvas, GameAssets assets)
    {
        rules.Attach(new LevelManager { levelCompleteData = assets.LevelCompleteData });
        var list = WordListBuilder.Build(canvas, rules, WordCardBuilder.Build(scene, rules));
        list.selector = scene.Find<WordSelector>();
        rules.Attach<LevelLoader>();
    }
}
