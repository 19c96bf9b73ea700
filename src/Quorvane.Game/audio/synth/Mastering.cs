using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvane;

/// <summary>
/// Turns a mix into PCM: a soft saturation, a scale to the wanted peak, and for a one-shot clip
/// a few milliseconds of fade at each end. The DC offset is taken out in the shape of that fade,
/// so the mean comes out at zero and the ends stay at exactly zero. The mix is used up.
/// </summary>
internal static class Mastering
{
    private const float FadeSeconds = 0.005f;

    // Driving a little into the clipper rounds chance peaks of stacked voices instead of keeping them.
    private const float Drive = 1.4f;

    /// <summary>PCM peaking at the given fraction of full scale, which must be below 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static short[] ToPcm(float[] data, bool loops, float peak)
    {
        var samples = new short[data.Length];
        var (low, high) = Range(data);
        var loudest = Math.Max(high, -low);
        if (loudest == 0) return samples;

        // The clipper only bends the curve, so the extremes stay where the extremes were.
        var gain = Drive / loudest;
        var makeUp = 1f / Synth.SoftClip(Drive);
        for (var i = 0; i < data.Length; i++) data[i] = Synth.SoftClip(data[i] * gain) * makeUp;
        low = Synth.SoftClip(low * gain) * makeUp;
        high = Synth.SoftClip(high * gain) * makeUp;

        var window = Window(loops ? 0 : Math.Min(Synth.Samples(FadeSeconds), data.Length / 2));
        var offset = Offset(data, window);
        var scale = peak * short.MaxValue / Math.Max(high - offset, offset - low);
        var fade = window.Length;
        for (var i = fade; i < data.Length - fade; i++) samples[i] = (short)MathF.Round((data[i] - offset) * scale);
        for (var i = 0; i < fade; i++)
        {
            var w = window[i];
            samples[i] = (short)MathF.Round((data[i] - offset * w) * w * scale);
            samples[^(i + 1)] = (short)MathF.Round((data[^(i + 1)] - offset * w) * w * scale);
        }
        return samples;
    }

    // Weighted like the fade, so that once the correction is faded too the clip's mean is zero.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Offset(float[] data, float[] window)
    {
        var fade = window.Length;
        double sum = 0, weight = data.Length - 2 * fade;
        for (var i = fade; i < data.Length - fade; i++) sum += data[i];
        for (var i = 0; i < fade; i++)
        {
            sum += (data[i] + data[^(i + 1)]) * window[i];
            weight += 2 * window[i] * window[i];
        }
        return (float)(sum / weight);
    }

    // Math.Min and Math.Max on floats are slow enough per sample to show in start-up time; vectors are not.
    private static (float Low, float High) Range(float[] data)
    {
        var width = Vector<float>.Count;
        Vector<float> low = Vector<float>.Zero, high = Vector<float>.Zero;
        var i = 0;
        for (; i <= data.Length - width; i += width)
        {
            var v = new Vector<float>(data, i);
            low = Vector.Min(low, v);
            high = Vector.Max(high, v);
        }
        float least = 0f, most = 0f;
        for (var k = 0; k < width; k++)
        {
            least = Math.Min(least, low[k]);
            most = Math.Max(most, high[k]);
        }
        for (; i < data.Length; i++)
        {
            least = Math.Min(least, data[i]);
            most = Math.Max(most, data[i]);
        }
        return (least, most);
    }

    // A raised-cosine rise over the first samples; the end uses it backwards.
    private static float[] Window(int fade)
    {
        var window = new float[fade];
        for (var i = 0; i < fade; i++) window[i] = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return window;
    }
}
