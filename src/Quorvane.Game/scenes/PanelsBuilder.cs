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
        canvas.Attach<Canvas>();
        var panels = canvas.CreateChild("InGamePanels");
        WordRecap? recap = null;
        var complete = ResultPanelsBuilder.BuildLevelComplete(canvas, panels, assets, sounds, () => recap?.ShowAllWords());
        var watchAd = ResultPanelsBuilder.BuildTimeOver(canvas, panels, () => recap?.ShowFoundWords());
        var levels = PausePanelBuilder.Build(canvas, panels);
        // Built last, so that the words page lies over the panel it was opened from.
        recap = RecapBuilder.Build(canvas, panels);
        return new PanelHandles(levels, watchAd, complete);
    }
}
