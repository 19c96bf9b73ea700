using Quorvane.Host;

namespace Quorvane;

/// <summary>The time-over panel: up from time-up until a level is loaded or extra time is granted.</summary>
public sealed class GameOver : InGamePanels
{
    public SceneObject? timeOverPanel;

    protected override void Listen(bool on)
    {
        GameEvents.OnTimeup.Listen(ShowTimeOverPanel, on);
        GameEvents.OnLevelLoaded.Listen(HideTimeOverPanel, on);
        GameEvents.AddTime.Listen(OnAddTime, on);
    }

    public void ShowTimeOverPanel() => timeOverPanel?.SetShown(true);

    public void HideTimeOverPanel(LevelData levelData) => timeOverPanel?.SetShown(false);

    public void OnAddTime(int timeToAdd) => timeOverPanel?.SetShown(false);
}
