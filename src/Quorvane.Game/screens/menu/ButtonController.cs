using Quorvane.Host;

namespace Quorvane.MainMenu;

/// <summary>The play button: starts its press animation and announces the press.</summary>
public sealed class ButtonController : Component
{
    public const string PlayAnimParameterName = "Play";

    public AnimationMachine? playButton;

    /// <summary>The flag is never set back: the menu is left in the same press.</summary>
    public void OnPlayButtonPressed()
    {
        playButton?.SetFlag(PlayAnimParameterName, true);
        if (MainMenuEvents.OnPlayPressed.HasSubscribers) MainMenuEvents.OnPlayPressed.Raise();
    }
}
