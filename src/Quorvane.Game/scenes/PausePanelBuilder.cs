using Quorvane.Host;

namespace Quorvane;

/// <summary>The pause panel: resume, replay, the level selector's and the settings' buttons, the way back to the main menu, and the music and effects switches.</summary>
internal static class PausePanelBuilder
{
    /// <summary>Returns the panel with its "levels" button, which the level selector binds, and its "settings" button.</summary>
    public static (GamePausePanel Panel, ButtonWidget Levels, ButtonWidget Settings) Build(SceneObject canvas, SceneObject panels)
    {
        var overlay = PanelKit.Overlay(canvas, "PausePanel", 1260, "Paused", out var card);
        var panel = panels.Attach(new GamePausePanel
        {
            pausePanel = overlay,
            musicOnSprite = new Picture("music.on"),
            musicOffSprite = new Picture("music.off"),
            fxOnSprite = new Picture("fx.on"),
            fxOffSprite = new Picture("fx.off"),
        });
        PanelKit.BigButton(card, "ResumeButton", "Resume", 275, panel.OnResumeButtonPressed).Shortcut = GameAction.Pause;
        PanelKit.BigButton(card, "ReplayButton", "Replay", 430, panel.OnReplayLevel);
        var levels = PanelKit.BigButton(card, "PauseLevelsButton", "Levels", 585, null);
        var settings = PanelKit.BigButton(card, "PauseSettingsButton", "Settings", 740, null);
        PanelKit.BigButton(card, "MainMenuButton", "Main menu", 895, panel.OnMainMenuPressed);
        panel.musicButton = Switch(card, "MusicButton", panel.musicOnSprite, -110, panel.OnMusicButtonPressed);
        panel.fxButton = Switch(card, "FxButton", panel.fxOnSprite, 110, panel.OnFXButtonPressed);
        return (panel, levels, settings);
    }

    private static ButtonWidget Switch(SceneObject card, string name, Picture picture, float dx, Action onClick) =>
        UiKit.Button(card, name, b => b.At(0.5f, 0, 150, 150, dx: dx, dy: 1085), onClick, picture: picture, tint: Palette.Text);
}
