using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Says so when a level request finds no usable record, instead of leaving the player on a stale or empty
/// board with no way on; the next level that loads takes it away. The loader sets the level number after
/// announcing a record, so a number that arrives with no announcement before it is a level that failed.
/// </summary>
public sealed class LevelUnavailableNotice : Component
{
    public SceneObject? notice;
    public TextWidget? messageText;

    private bool _recordAnnounced;

    protected override void WhenEnabled() => Listen(true);

    protected override void WhenDisabled() => Listen(false);

    private void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnCurrentLevelUpdated.Listen(OnCurrentLevelUpdated, on);
    }

    private void OnLevelLoaded(LevelData level) => _recordAnnounced = true;

    private void OnCurrentLevelUpdated(int level)
    {
        if (!_recordAnnounced && messageText != null)
            messageText.Text = $"Level {level.ToString(CultureInfo.InvariantCulture)} could not be loaded";
        notice?.SetShown(!_recordAnnounced);
        _recordAnnounced = false;
    }
}
