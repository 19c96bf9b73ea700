using Quorvane.Host;

namespace Quorvane;

/// <summary>Opens the first level when the game screen starts.</summary>
internal sealed class LevelOpener : Component
{
    protected override void BeforeFirstFrame() => GameEvents.LoadLevel.Raise(1);
}
