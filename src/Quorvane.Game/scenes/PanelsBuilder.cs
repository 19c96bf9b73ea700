using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The in-game panels on a canvas of their own above the play screen. Their components sit on an object
/// that stays active, so they keep listening while their overlays are hidden.
/// </summary>
internal static class PanelsBuilder
{
    public static PanelHandles Build(Scene scene, GameAssets assets, SoundBank sounds)
    {
        var canvas = scene.CreateObject("PanelCanvas");
        LandscapePanels.Canvas(canvas, CanvasDepths.Panels);
        var panels = canvas.CreateChild("InGamePanels");
        WordRecap? recap = null;
        var complete = ResultPanelsBuilder.BuildLevelComplete(canvas, panels, assets, sounds, () => recap?.ShowAllWords());
        var watchAd = ResultPanelsBuilder.BuildTimeOver(canvas, panels, () => recap?.ShowFoundWords());
        var (pause, levels, settingsButton) = PausePanelBuilder.Build(canvas, panels);
        // Over the pause panel it is opened from; its sound switches are the pause panel's own, so both show alike.
        var settings = SettingsPanelBuilder.Build(canvas);
        settings.Overlay.Attach<GameScreen>();
        settings.Switch(GameSettings.FxKey).toggle = pause.OnFXButtonPressed;
        settings.Switch(GameSettings.MusicKey).toggle = pause.OnMusicButtonPressed;
        settingsButton.OnClick = () =>
        {
            GameEvents.PlayButtonPressFX.Raise();
            settings.Overlay.SetShown(true);
        };
        // Built last, so that the words page lies over the panel it was opened from.
        recap = RecapBuilder.Build(canvas, panels);
        // The words page first: it lies over the result panel it was opened from.
        SceneObject[] levelEnd = [recap.page!, complete.Panel.Object, panels.Get<GameOver>()!.timeOverPanel!];
        return new PanelHandles(levels, watchAd, complete, settings, levelEnd);
    }
}
