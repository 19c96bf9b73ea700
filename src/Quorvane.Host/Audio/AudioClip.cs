namespace Quorvane.Host;

/// <summary>
/// A sound: 16-bit mono PCM made in code, either at once or, for a long one, when it is first needed (or
/// sooner on another thread), its length known before its samples.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<short[]> _samples;

    public AudioClip(string name, short[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        _samples = new Lazy<short[]>(samples);
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes once, on first use.</summary>
    public AudioClip(string name, int sampleCount, Func<short[]> render, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        _samples = new Lazy<short[]>(() =>
        {
            var samples = render();
            if (samples.Length != sampleCount)
                throw new InvalidOperationException($"The clip {name} was promised {sampleCount} samples and made {samples.Length}.");
            return samples;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The samples; made here and now (or waited for) when they are not made yet.</summary>
    public short[] Samples => _samples.Value;

    /// <summary>Whether the samples are made, so that asking for them costs nothing.</summary>
    public bool IsReady => _samples.IsValueCreated;

    public int SampleCount { get; }

    public int SampleRate { get; }

    public float Length => SampleRate <= 0 ? 0 : SampleCount / (float)SampleRate;

    public override string ToString() => Name;
}
