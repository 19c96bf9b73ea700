namespace Quorvane.Host;

/// <summary>A sound: 16-bit mono PCM made in code.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => SampleRate <= 0 ? 0 : Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
