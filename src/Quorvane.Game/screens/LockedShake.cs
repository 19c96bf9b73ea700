using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A short side-to-side shake of a locked level's button when it is pressed, in unscaled time: the
/// selector may be open over a paused level. With "Reduce motion" on it keeps still; the note says it all.
/// </summary>
public sealed class LockedShake : Component, IRunsEveryFrame
{
    public const float Seconds = 0.36f;
    private const float Reach = 18;
    private const float Swings = 4;

    private float _left;

    public bool IsShaking => _left > 0;

    public void Shake()
    {
        if (!GameSettings.IsOn(Host.Services.Preferences, GameSettings.ReduceMotionKey)) _left = Seconds;
    }

    public void EveryFrame()
    {
        if (_left <= 0) return;
        _left = MathF.Max(0, _left - Host.Clock.UnscaledFrameTime);
        var done = 1 - _left / Seconds;
        var x = _left > 0 ? Reach * (1 - done) * MathF.Sin(done * Swings * 2 * MathF.PI) : 0;
        Object.Look = Object.Look with { offset = new Vec2(x, 0) };
    }
}
