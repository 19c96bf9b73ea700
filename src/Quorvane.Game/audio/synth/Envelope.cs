namespace Quorvane;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level. Decay and release ease out rather
/// than run straight, so notes die away instead of stopping, and both land exactly on their
/// target so a note never leaves a step behind it.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    private const float Shortest = 0.0005f;

    /// <summary>Seconds a note held for hold seconds goes on sounding.</summary>
    public float Length(float hold) => hold + Math.Max(Release, Shortest);

    /// <summary>The level t seconds into a note that is let go at hold seconds.</summary>
    public float At(float t, float hold)
    {
        if (t <= 0) return 0;
        if (t < hold) return Held(t);
        var x = (t - hold) / Math.Max(Release, Shortest);
        if (x >= 1) return 0;
        var left = 1 - x;
        return Held(hold) * left * left;
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        var x = (t - Attack) / Math.Max(Decay, Shortest);
        if (x >= 1) return Sustain;
        var left = 1 - x;
        return Sustain + (1 - Sustain) * left * left;
    }
}
