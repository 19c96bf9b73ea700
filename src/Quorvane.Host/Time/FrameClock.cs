namespace Quorvane.Host;

/// <summary>
/// The frame clock. Scaled time is game time: it stands still while <see cref="TimeScale"/> is 0.
/// Unscaled time runs for what must go on while the game is paused.
/// </summary>
public sealed class FrameClock
{
    private double _sceneTime;

    /// <summary>The global time scale: 1 while the game runs, 0 while it is paused.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Real seconds since the previous frame.</summary>
    public float UnscaledFrameTime { get; private set; }

    /// <summary>Scaled seconds since the current scene was loaded.</summary>
    public float SceneTime => (float)_sceneTime;

    internal double SceneTimePrecise => _sceneTime;

    public double UnscaledTime { get; private set; }

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public long Frame { get; private set; }

    internal void Advance(float unscaledSeconds)
    {
        Frame++;
        UnscaledFrameTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        FrameTime = unscaledSeconds * TimeScale;
        _sceneTime += FrameTime;
    }

    /// <summary>A frame in which no game time passes (the application is paused).</summary>
    internal void AdvanceUnscaledOnly(float unscaledSeconds)
    {
        UnscaledFrameTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        FrameTime = 0;
    }

    internal void ResetSceneTime() => _sceneTime = 0;

    /// <summary>The real seconds that scaled ones take at the present time scale; never, while it is 0.</summary>
    public double RealSecondsFor(double scaledSeconds) => TimeScale > 0 ? scaledSeconds / TimeScale : double.PositiveInfinity;
}
