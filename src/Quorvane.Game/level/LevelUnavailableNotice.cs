using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Says so when a level request finds no usable record, instead of leaving the player on a stale or empty
/// board with no way on; the next level that loads takes it away. The loader sets the level number after
/// announcing a record, so a number that arrives with no announcement before it is a level that failed.
/// The panels of the level before (its result, its words) are closed first, so that none is left under it.
/// </summary>
public sealed class LevelUnavailableNotice : Component
{
    public SceneObject? notice;
    public TextWidget? messageText;
    public List<SceneObject> covered = [];

    private bool _recordAnnounced;

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnCurrentLevelUpdated.Listen(OnCurrentLevelUpdated, on);
    }

    private void OnLevelLoaded(LevelData level) => _recordAnnounced = true;

    private void OnCurrentLevelUpdated(int level)
    {
        if (!_recordAnnounced && messageText != null)
            messageText.Text = $"Level {level.ToString(CultureInfo.InvariantCulture)} could not be loaded";
        // Closed before the notice opens: the back key's screens come and go as a stack.
        if (!_recordAnnounced)
            foreach (var panel in covered) panel.SetShown(false);
        notice?.SetShown(!_recordAnnounced);
        _recordAnnounced = false;
    }
}
