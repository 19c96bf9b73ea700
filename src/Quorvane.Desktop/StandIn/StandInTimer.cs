using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>A stand-in countdown that empties the time bar.</summary>
internal sealed class StandInTimer : Component, IRunsEveryFrame
{
    public SliderWidget slider = null!;
    public float seconds = 120;

    public void EveryFrame() => slider.Value = 1f - Clock.SceneTime / seconds;
}
