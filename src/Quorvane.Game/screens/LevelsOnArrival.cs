using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Opens the level selector when the game screen was entered for it from the main menu, once the first
/// level has loaded: before that the progress it shows is not read yet.
/// </summary>
public sealed class LevelsOnArrival : Component
{
    public GameAssets? gameAssets;
    public Action? openLevels;

    protected override void WhenEnabled() => GameEvents.OnLevelLoaded.Subscribe(OnLevelLoaded);

    protected override void WhenDisabled() => GameEvents.OnLevelLoaded.Unsubscribe(OnLevelLoaded);

    private void OnLevelLoaded(LevelData levelData)
    {
        if (gameAssets is not { OpenLevelsOnArrival: true }) return;
        gameAssets.OpenLevelsOnArrival = false;
        openLevels?.Invoke();
    }
}
