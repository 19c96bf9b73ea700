using Quorvane.Host;

namespace Quorvane.MainMenu;

/// <summary>
/// Leaves the menu for the game screen when play is pressed. The back key closes the panel on top (the
/// settings, the question whether to quit), and with none open asks whether to quit.
/// </summary>
public sealed class MainMenuController : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const string GamePlayScene = "GameScene";

    public SceneObject? settingsPanel;
    public SceneObject? quitPanel;
    public GameAssets? gameAssets;

    protected override void WhenEnabled() => MainMenuEvents.OnPlayPressed.Subscribe(StartGame);

    protected override void WhenDisabled() => MainMenuEvents.OnPlayPressed.Unsubscribe(StartGame);

    /// <summary>Only the back key moves it.</summary>
    public double SecondsToNextChange() => double.PositiveInfinity;

    public void EveryFrame()
    {
        if (!Host.Input.WasPressed(GameAction.Back)) return;
        if (settingsPanel is { ShownSelf: true }) settingsPanel.SetShown(false);
        else if (quitPanel is { ShownSelf: true }) quitPanel.SetShown(false);
        else quitPanel?.SetShown(true);
    }

    public void OnQuitPressed() => Host.Quit();

    /// <summary>The level selector lives on the game screen: it opens there as soon as the level behind it is ready.</summary>
    public void OnLevelsPressed()
    {
        if (gameAssets != null) gameAssets.OpenLevelsOnArrival = true;
        StartGame();
    }

    private void StartGame() => Host.LoadScene(GamePlayScene);
}
