using System.Runtime.CompilerServices;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// A clip being mixed, in floats. A looping buffer wraps everything that runs past its end back
/// into its start, notes and filter alike, so the finished loop is periodic and never clicks.
/// </summary>
internal sealed class SoundBuffer(int length, bool loops = false)
{
    // Phases are 32-bit fixed point: the top bits index the wavetable, the rest interpolate.
    private const int FracBits = 32 - Synth.TableBits;
    private const uint FracMask = (1u << FracBits) - 1;
    private const float FracScale = 1f / (1u << FracBits);
    private const int Block = 32;
    private const int MostVoices = 16;

    public float[] Data { get; } = new float[length];

    public bool Loops { get; } = loops;

    public static SoundBuffer OfSeconds(float seconds) => new(Synth.Samples(seconds));

    /// <summary>Adds one note starting at the given second, held for hold seconds, gliding to glideToHz if given.</summary>
    public void Note(Tone tone, float at, float hold, float hz, float gain, float glideToHz = 0f) =>
        Chord(tone, Synth.Samples(at), hold, [hz], gain, glideToHz > 0 ? glideToHz / hz : 1f);

    /// <summary>Adds notes that start and end together; each sounds at the given gain.</summary>
    public void Chord(Tone tone, int start, float hold, ReadOnlySpan<float> hz, float gain, float glide = 1f)
    {
        var length = Synth.Samples(tone.Envelope.Length(hold));
        if (!Loops) length = Math.Min(length, Data.Length - start);
        if (length <= 0) return;

        var twins = tone.DetuneCents != 0 ? 2 : 1;
        var count = Math.Min(hz.Length * twins, MostVoices);
        Span<double> rates = stackalloc double[count];
        var spread = Synth.Cents(tone.DetuneCents / 2);
        for (var v = 0; v < count; v++)
        {
            var f = hz[v / twins];
            if (twins == 2) f = v % 2 == 0 ? f * spread : f / spread;
            rates[v] = f / Synth.SampleRate * 4294967296.0;
        }
        Render(Synth.TableOf(tone.Wave), tone.Envelope, start, length, hold, rates, gain / twins, Math.Pow(glide, (double)Block / length));
    }

    /// <summary>
    /// One or two one-pole low-passes in a row, for warmth. A loop first runs the filters over its
    /// own tail, so they enter the start already in the state the end leaves them and the ends agree.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LowPass(float cutoffHz, float secondCutoffHz = 0f)
    {
        var a = Coefficient(cutoffHz);
        var b = secondCutoffHz > 0 ? Coefficient(secondCutoffHz) : 1f;
        var data = Data;
        float first = 0f, second = 0f;
        // A few thousand samples is far longer than these filters remember.
        for (var i = Loops ? Math.Max(0, data.Length - 4096) : data.Length; i < data.Length; i++)
        {
            first += a * (data[i] - first);
            second += b * (first - second);
        }
        for (var i = 0; i < data.Length; i++)
        {
            first += a * (data[i] - first);
            second += b * (first - second);
            data[i] = second;
        }
    }

    public AudioClip ToClip(string name, float peak) => new(name, Mastering.ToPcm(Data, Loops, peak));

    private static float Coefficient(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Synth.SampleRate);

    // The envelope and any glide are worked out once a block and slid between, which is inaudible
    // at under a millisecond. Voices are summed a block at a time so each phase stays in a register.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Render(float[] table, Envelope envelope, int start, int length, float hold,
        Span<double> rates, float gain, double glidePerBlock)
    {
        var data = Data;
        Span<uint> phases = stackalloc uint[rates.Length];
        Span<float> mix = stackalloc float[Block];
        var index = start;
        var level = 0f;
        for (var i = 0; i < length; i += Block)
        {
            var count = Math.Min(Block, length - i);
            mix.Clear();
            for (var v = 0; v < rates.Length; v++)
            {
                var p = phases[v];
                var step = (uint)rates[v];
                rates[v] *= glidePerBlock;
                for (var j = 0; j < count; j++)
                {
                    var at = (int)(p >> FracBits);
                    mix[j] += table[at] + (table[at + 1] - table[at]) * ((int)(p & FracMask) * FracScale);
                    p += step;
                }
                phases[v] = p;
            }

            var next = gain * envelope.At((i + count) / (float)Synth.SampleRate, hold);
            var slope = (next - level) / count;
            for (var j = 0; j < count; j++)
            {
                data[index] += level * mix[j];
                if (++index == data.Length) index = 0;
                level += slope;
            }
            level = next;
        }
    }
}
