using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The pause overlay, shown and hidden by <see cref="GameEvents.OnGamePaused"/> whoever raises it, with the
/// music and effects switches. Pausing is the global time scale; any level loaded while it is 0 runs again.
/// </summary>
public sealed class GamePausePanel : InGamePanels
{
    private const string MusicKey = GameSettings.MusicKey;
    private const string FxKey = GameSettings.FxKey;

    public SceneObject? pausePanel;
    public Picture musicOnSprite;
    public Picture musicOffSprite;
    public Picture fxOnSprite;
    public Picture fxOffSprite;
    public ButtonWidget? musicButton;
    public ButtonWidget? fxButton;

    protected override void Listen(bool on)
    {
        GameEvents.OnGamePaused.Listen(OnGamePaused, on);
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
    }

    protected override void BeforeFirstFrame()
    {
        SetFXButtonSprite();
        SetMusicButtonSprite();
    }

    /// <summary>Time runs again before the replay is asked for.</summary>
    public override void OnReplayLevel()
    {
        ResumeGame();
        base.OnReplayLevel();
    }

    public void OnResumeButtonPressed()
    {
        GameEvents.PlayButtonPressFX.Raise();
        ResumeGame();
    }

    /// <summary>
    /// Leaves the level for the main menu. The clock stays stopped until the switch, at the end of this frame;
    /// it runs again for the menu, whose own looks move on it. What the level made so far is already saved.
    /// </summary>
    public void OnMainMenuPressed()
    {
        GameEvents.PlayButtonPressFX.Raise();
        Host.LoadScene(MainMenuScene.Name);
        Clock.TimeScale = 1;
    }

    public void OnMusicButtonPressed() => Toggle(MusicKey, musicButton, musicOnSprite, musicOffSprite, GameEvents.OnMusicStateChanged);

    public void OnFXButtonPressed() => Toggle(FxKey, fxButton, fxOnSprite, fxOffSprite, GameEvents.OnFxStateChanged);

    private void ResumeGame()
    {
        Clock.TimeScale = 1;
        GameEvents.OnGamePaused.Raise(false);
    }

    private void SetMusicButtonSprite() => ShowSwitch(MusicKey, musicButton, musicOnSprite, musicOffSprite);

    private void SetFXButtonSprite() => ShowSwitch(FxKey, fxButton, fxOnSprite, fxOffSprite);

    private void OnGamePaused(bool paused) => pausePanel?.SetShown(paused);

    private void OnLevelLoaded(LevelData levelData)
    {
        if (Clock.TimeScale == 0) ResumeGame();
    }

    /// <summary>Only a stored 1 counts as on here; the announcement goes out before the new value is stored and saved.</summary>
    private void Toggle(string key, ButtonWidget? button, Picture on, Picture off, GameEvent<bool> announce)
    {
        var prefs = Host.Services.Preferences;
        var wasOn = prefs.ReadInt(key, 1) == 1;
        SetPicture(button, wasOn ? off : on);
        announce.Raise(!wasOn);
        prefs.WriteInt(key, wasOn ? 0 : 1);
        prefs.Save();
    }

    private void ShowSwitch(string key, ButtonWidget? button, Picture on, Picture off) =>
        SetPicture(button, Host.Services.Preferences.ReadInt(key, 1) == 1 ? on : off);

    private static void SetPicture(ButtonWidget? button, Picture picture)
    {
        var image = button?.Image;
        if (image != null) image.Picture = picture;
    }
}
