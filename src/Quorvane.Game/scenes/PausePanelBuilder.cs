using Quorvane.Host;

namespace Quorvane;

/// <summary>The pause panel: resume, replay, the level selector's button, and the music and effects switches.</summary>
internal static class PausePanelBuilder
{
    /// <summary>Returns the "levels" button, which the level selector binds.</summary>
    public static ButtonWidget Build(SceneObject canvas, SceneObject panels)
    {
        var overlay = PanelKit.Overlay(canvas, "PausePanel", 1120, "Paused", out var card);
        var panel = panels.Attach(new GamePausePanel
        {
            pausePanel = overlay,
            musicOnSprite = new Picture("music.on"),
            musicOffSprite = new Picture("music.off"),
            fxOnSprite = new Picture("fx.on"),
            fxOffSprite = new Picture("fx.off"),
        });
        PanelKit.BigButton(card, "ResumeButton", "Resume", 300, panel.OnResumeButtonPressed);
        PanelKit.BigButton(card, "ReplayButton", "Replay", 470, panel.OnReplayLevel);
        var levels = PanelKit.BigButton(card, "PauseLevelsButton", "Levels", 640, null);
        panel.musicButton = Switch(card, "MusicButton", panel.musicOnSprite, -110, panel.OnMusicButtonPressed);
        panel.fxButton = Switch(card, "FxButton", panel.fxOnSprite, 110, panel.OnFXButtonPressed);
        return levels;
    }

    private static ButtonWidget Switch(SceneObject card, string name, Picture picture, float dx, Action onClick) =>
        UiKit.Button(card, name, b => b.At(0.5f, 0, 150, 150, dx: dx, dy: 900), onClick, picture: picture, tint: Palette.Text);
}
