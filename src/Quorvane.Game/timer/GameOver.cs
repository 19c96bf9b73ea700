using Quorvane.Host;

namespace Quorvane;

/// <summary>The time-over panel: up from time-up until a level is loaded or extra time is granted.</summary>
public sealed class GameOver : InGamePanels
{
    public SceneObject? timeOverPanel;

    protected override void WhenEnabled()
    {
        GameEvents.OnTimeup.Subscribe(ShowTimeOverPanel);
        GameEvents.OnLevelLoaded.Subscribe(HideTimeOverPanel);
        GameEvents.AddTime.Subscribe(OnAddTime);
    }

    protected override void WhenDisabled()
    {
        GameEvents.OnTimeup.Unsubscribe(ShowTimeOverPanel);
        GameEvents.OnLevelLoaded.Unsubscribe(HideTimeOverPanel);
        GameEvents.AddTime.Unsubscribe(OnAddTime);
    }

    public void ShowTimeOverPanel() => timeOverPanel?.SetShown(true);

    public void HideTimeOverPanel(LevelData levelData) => timeOverPanel?.SetShown(false);

    public void OnAddTime(int timeToAdd) => timeOverPanel?.SetShown(false);
}
