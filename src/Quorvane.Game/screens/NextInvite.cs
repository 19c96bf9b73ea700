using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A soft glow behind the level-complete panel's "Next" that breathes while the panel shows, inviting the
/// press. With "Reduce motion" on it glows still.
/// </summary>
public sealed class NextInvite : Component, IRunsEveryFrame
{
    public ImageWidget? glow;
    public Rgba colour = Rgba.White;
    public float breathsPerSecond = 0.8f;

    private float _time;

    protected override void WhenEnabled() => _time = 0;

    public void EveryFrame()
    {
        if (glow == null) return;
        var still = GameSettings.IsOn(Host.Services.Preferences, GameSettings.ReduceMotionKey);
        _time += Clock.UnscaledFrameTime;
        var beat = still ? 0.5f : 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * breathsPerSecond * _time);
        glow.Tint = colour with { a = colour.a * (0.25f + 0.45f * beat) };
        glow.Object.Look = AnimatedLook.Identity with { scale = 1 + 0.05f * beat };
    }
}
