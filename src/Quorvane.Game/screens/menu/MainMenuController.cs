using Quorvane.Host;

namespace Quorvane.MainMenu;

/// <summary>Leaves the menu for the game screen when play is pressed.</summary>
public sealed class MainMenuController : Component
{
    public const string GamePlayScene = "GameScene";

    protected override void WhenEnabled() => MainMenuEvents.OnPlayPressed.Subscribe(StartGame);

    protected override void WhenDisabled() => MainMenuEvents.OnPlayPressed.Unsubscribe(StartGame);

    private void StartGame() => Host.LoadScene(GamePlayScene);
}
