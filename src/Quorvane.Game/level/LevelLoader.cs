using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Turns a request for a level number into its content record, announces it, and only then makes the
/// number current, so handlers of the announcement still read the previous level.
/// </summary>
public sealed class LevelLoader : Component
{
    private readonly string _filePath = "WordData/Level";

    protected override void WhenEnabled() => GameEvents.LoadLevel.Subscribe(LoadLevel);

    protected override void WhenDisabled() => GameEvents.LoadLevel.Unsubscribe(LoadLevel);

    public void LoadLevel(int level)
    {
        var record = Host.Services.Resources.Load<LevelData>(_filePath + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (record != null) GameEvents.OnLevelLoaded.Raise(record);
        GameEvents.CurrentLevel = level;
    }
}
