using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The device back key: closes the screen opened last, or with none open pauses and resumes the game.
/// Screens come and go as a stack that follows their enabled state.
/// </summary>
public sealed class BackButtonController : Component, IRunsEveryFrame, IKnowsNextChange
{
    private readonly List<IGameScreen> _gameScreens = [];

    protected override void Listen(bool on)
    {
        GameEvents.RegisterGameScreen.Listen(RegisterGameScreen, on);
        GameEvents.UnRegisterGameScreen.Listen(UnRegisterGameScreen, on);
    }

    /// <summary>It only answers a key, which wakes the loop.</summary>
    public double SecondsToNextChange() => double.PositiveInfinity;

    public void EveryFrame()
    {
        if (!Host.Input.WasPressed(GameAction.Back)) return;
        if (_gameScreens.Count > 0)
        {
            _gameScreens[^1].OnBackButtonPressed();
            return;
        }
        // Anything but a running game resumes, also a time scale held at 0 by someone else.
        if (Clock.TimeScale == 1f)
        {
            Clock.TimeScale = 0f;
            GameEvents.OnGamePaused.Raise(true);
        }
        else
        {
            Clock.TimeScale = 1f;
            GameEvents.OnGamePaused.Raise(false);
        }
    }

    public void RegisterGameScreen(IGameScreen screen) => _gameScreens.Add(screen);

    /// <summary>Drops the top entry, whichever screen left: screens are expected to close in the order they opened.</summary>
    public void UnRegisterGameScreen(IGameScreen screen)
    {
        if (_gameScreens.Count > 0) _gameScreens.RemoveAt(_gameScreens.Count - 1);
    }
}
