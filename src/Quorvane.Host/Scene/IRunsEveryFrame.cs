namespace Quorvane.Host;

/// <summary>A component that wants a call every frame; the others cost the frame loop nothing.</summary>
public interface IRunsEveryFrame
{
    void EveryFrame();
}
