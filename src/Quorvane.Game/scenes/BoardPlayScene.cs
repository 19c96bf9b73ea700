using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A board played as a level on the game screen's own parts, for a board that is no level of the levels:
/// the board, the word list and card, the time bar (or relaxed play), the power-ups paid with the same coins,
/// the pause and settings panels, a time-over card without the level's ways on. In place of the level
/// loader the scene gives its own play component, which answers the screen's level requests with a level
/// record holding the made board; nothing here records a level's result. Hub handlers run in the order of
/// these lines, the play component's after the word list's and before the sounds'.
/// </summary>
internal static class BoardPlayScene
{
    /// <summary>Puts the parts together; the time-over card's words button calls <paramref name="showFoundWords"/>.</summary>
    public static BoardPlayParts Build(Scene scene, GameAssets assets, GameContent content, Action<SceneObject, SceneObject> attachPlay, Action showFoundWords)
    {
        var rules = scene.CreateObject("GameManager");
        rules.Attach(new SaveLoadManager { playerStats = assets.PlayerStats, run = assets.Progress });
        BackKeyBuilder.Build(scene);
        BoardBuilder.Build(scene, content.Sounds.LetterTouch);
        var canvas = scene.CreateObject("Canvas");
        canvas.Attach(new Canvas { Depth = CanvasDepths.Screen });
        rules.Attach(new LevelManager { levelCompleteData = assets.LevelCompleteData });
        WordListBuilder.Build(canvas, rules, WordCardBuilder.Build(scene, rules));
        attachPlay(rules, canvas);
        AudioBuilder.Build(scene, content.Sounds, assets.LevelCompleteData);
        var hud = HudBuilder.Build(canvas, rules, assets, out _);
        var caption = canvas.FindChild("TopBar")?.FindChild("LevelCaption")?.Get<TextWidget>();
        // Such a board has no stars to give.
        if (canvas.FindChild("TimeBar")?.FindChild("RelaxedCaption")?.Get<TextWidget>() is { } relaxedCaption) relaxedCaption.Text = "Relaxed: no clock";
        NoticesBuilder.BuildSaveProblem(canvas);

        var panelCanvas = scene.CreateObject("PanelCanvas");
        LandscapePanels.Canvas(panelCanvas, CanvasDepths.Panels);
        var panels = panelCanvas.CreateChild("InGamePanels");
        TimeOver(panelCanvas, panels, showFoundWords, () => Leave(scene, MainMenuScene.Name));
        var (pause, levelsButton, settingsButton) = PausePanelBuilder.Build(panelCanvas, panels);
        var settings = SettingsPanelBuilder.Build(panelCanvas);
        settings.Overlay.Attach<GameScreen>();
        settings.Switch(GameSettings.FxKey).toggle = pause.OnFXButtonPressed;
        settings.Switch(GameSettings.MusicKey).toggle = pause.OnMusicButtonPressed;
        settingsButton.OnClick = () => settings.Overlay.SetShown(true);
        return new BoardPlayParts(canvas, panelCanvas, panels, hud, pause, levelsButton, caption);
    }

    /// <summary>Leaves the board for another screen, with the clock running again.</summary>
    public static void Leave(Scene scene, string to)
    {
        scene.Host.Clock.TimeScale = 1;
        scene.Host.LoadScene(to);
    }

    public static void Caption(ButtonWidget button, string caption)
    {
        if (button.Object.FindChild("Caption")?.Get<TextWidget>() is { } text) text.Text = caption;
    }

    /// <summary>The time-over card of such a board: the board again, the words found, or the menu; no level to go on to.</summary>
    private static void TimeOver(SceneObject canvas, SceneObject panels, Action showFoundWords, Action menu)
    {
        var overlay = PanelKit.Overlay(canvas, "TimeOverPanel", 760, "Time Over", out var card);
        var panel = panels.Attach(new GameOver { timeOverPanel = overlay });
        PanelKit.BigButton(card, "ReplayButton", "Replay", 290, panel.OnReplayLevel).IsDefault = true;
        RecapBuilder.WordsButton(card, 460, showFoundWords);
        DailyPanelsBuilder.Quiet(PanelKit.BigButton(card, "MenuButton", "Main menu", 630, menu));
        BackKeyBuilder.Refusing(overlay, "Choose Replay to go on");
    }
}
