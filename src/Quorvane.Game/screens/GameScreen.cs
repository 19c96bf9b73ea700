using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Marks a panel as a screen the back key can close: it joins the back key's stack while enabled.
/// A screen that refuses shows its hint for a moment instead.
/// </summary>
public sealed class GameScreen : Component, IGameScreen
{
    private const float HintSeconds = 2f;

    public SceneObject? cantGoBackScreen;
    public bool canGoBack = true;
    public Action? eventToTrigger;

    protected override void WhenEnabled() => GameEvents.RegisterGameScreen.Raise(this);

    protected override void WhenDisabled()
    {
        // The hint's routine stops with the panel, so the hint must go with it or it greets the next showing.
        cantGoBackScreen?.SetShown(false);
        GameEvents.UnRegisterGameScreen.Raise(this);
    }

    public void OnBackButtonPressed()
    {
        if (canGoBack)
        {
            eventToTrigger?.Invoke();
            Object.SetShown(false);
        }
        else if (cantGoBackScreen != null)
        {
            StartRoutine(UpdateHint());
        }
    }

    /// <summary>Runs on game time, so a hint shown while paused stays until time runs again.</summary>
    private IEnumerator<Wait> UpdateHint()
    {
        cantGoBackScreen!.SetShown(true);
        yield return Wait.Seconds(HintSeconds);
        cantGoBackScreen.SetShown(false);
    }
}
