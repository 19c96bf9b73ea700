using Quorvane.Host;

namespace Quorvane;

/// <summary>What every in-game panel offers its buttons: this level again, or the next one.</summary>
public class InGamePanels : Component
{
    public virtual void OnReplayLevel()
    {
        GameEvents.PlayButtonPressFX.Raise();
        GameEvents.OnReload.Raise();
        GameEvents.LoadLevel.Raise(GameEvents.CurrentLevel);
    }

    /// <summary>Past the last level the player gets a level drawn at random; the draw includes 0.</summary>
    public virtual void OnLoadNextLevel()
    {
        GameEvents.PlayButtonPressFX.Raise();
        var next = GameEvents.CurrentLevel + 1;
        if (next > GameEvents.MaxLevels) next = Host.Random.Range(0, GameEvents.MaxLevels + 1);
        GameEvents.LoadLevel.Raise(next);
    }
}
