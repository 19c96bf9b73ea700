using Quorvane.Host;

namespace Quorvane.MainMenu;

/// <summary>The menu's own one-event hub; the menu never touches the game's hub.</summary>
public sealed class MainMenuEvents : Component
{
    public static readonly GameEvent OnPlayPressed = new();

    internal static void ResetForNewRun() => OnPlayPressed.Clear();
}
