namespace Quorvane.Host;

/// <summary>
/// One state of an animation machine: how long it runs, what it does to the look over that time,
/// which operations it calls at set times, and where it goes when its time is up (or nowhere: it holds).
/// </summary>
public sealed class AnimState(string name, float duration = 0f)
{
    public string Name { get; } = name;

    public float Duration { get; } = duration;

    /// <summary>The state that follows when the duration is over; null holds this state.</summary>
    public string? Next { get; init; }

    /// <summary>Restarts the state when its time is up (ignored when <see cref="Next"/> is set).</summary>
    public bool Loops { get; init; }

    public List<LookKey> Keys { get; } = [];

    public List<AnimCall> Calls { get; } = [];

    /// <summary>Adds a key of the look at a time of the state; the look eases between keys.</summary>
    public AnimState Key(float time, float scale = 1f, Rgba? tint = null, Vec2? offset = null, float rotation = 0f)
    {
        Keys.Add(new LookKey(time, new AnimatedLook(scale, offset ?? Vec2.Zero, rotation, tint ?? Rgba.White)));
        return this;
    }

    /// <summary>Calls an operation of the game when the state reaches the given time.</summary>
    public AnimState Call(float time, Action call)
    {
        Calls.Add(new AnimCall(time, call));
        return this;
    }

    /// <summary>Changes when a key or a call is added, so that a machine resting in this state looks again.</summary>
    internal int Version => Keys.Count ^ (Calls.Count << 16);

    /// <summary>
    /// Whether, from this time on, the state holds one look and calls nothing: it neither ends nor loops, its
    /// time has passed its last key and every call.
    /// </summary>
    internal bool RestsAt(float t)
    {
        if (Loops || Next != null) return false;
        if (Duration > 0 ? t < Duration : Keys.Count > 1 && t <= Keys[^1].Time) return false;
        foreach (var call in Calls)
            if (call.Time > t) return false;
        return true;
    }

    internal AnimatedLook LookAt(float t)
    {
        if (Keys.Count == 0) return AnimatedLook.Identity;
        if (t <= Keys[0].Time) return Keys[0].Look;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (t > b.Time) continue;
            var a = Keys[i - 1];
            var span = b.Time - a.Time;
            var u = span <= 0 ? 1f : (t - a.Time) / span;
            u = u * u * (3f - 2f * u); // ease in and out
            return Lerp(a.Look, b.Look, u);
        }
        return Keys[^1].Look;
    }

    private static AnimatedLook Lerp(AnimatedLook a, AnimatedLook b, float u) => new(
        a.scale + (b.scale - a.scale) * u,
        a.offset + (b.offset - a.offset) * u,
        a.rotation + (b.rotation - a.rotation) * u,
        new Rgba(a.tint.r + (b.tint.r - a.tint.r) * u, a.tint.g + (b.tint.g - a.tint.g) * u,
                 a.tint.b + (b.tint.b - a.tint.b) * u, a.tint.a + (b.tint.a - a.tint.a) * u));
}
