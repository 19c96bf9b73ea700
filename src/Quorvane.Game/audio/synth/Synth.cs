namespace Quorvane;

/// <summary>
/// Oscillators read from small wavetables built once, because a sine per sample for every voice of
/// two music tracks would cost most of the start-up budget. The tables are band-limited sums of
/// harmonics, so a triangle or square does not alias even high in the scale.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    public const int TableBits = 12;

    private const int TableSize = 1 << TableBits;

    private static readonly float[] SineTable = Table(1, _ => 1f);

    // Odd harmonics falling with the square of their number, alternating sign: a triangle.
    private static readonly float[] TriangleTable = Table(11, k => (k % 4 == 1 ? 1f : -1f) / (k * k));

    // Odd harmonics tapered well before a true square's, so the edges are round and the tone mellow.
    private static readonly float[] SoftSquareTable = Table(9, k => 1f / k * MathF.Cos(MathF.PI * (k - 1) / 20f));

    /// <summary>Hertz of a MIDI note number: 69 is the A above middle C.</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Frequency ratio of a detune in cents.</summary>
    public static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>A table of one cycle of the wave, with the first entry repeated at the end for interpolation.</summary>
    public static float[] TableOf(Wave wave) => wave switch
    {
        Wave.Triangle => TriangleTable,
        Wave.SoftSquare => SoftSquareTable,
        _ => SineTable,
    };

    /// <summary>A gentle saturation, nearly straight for small signals and flattening towards ±1.</summary>
    public static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    private static float[] Table(int highestHarmonic, Func<int, float> weight)
    {
        var table = new float[TableSize + 1];
        for (var k = 1; k <= highestHarmonic; k += 2)
        {
            var w = weight(k);
            for (var i = 0; i < TableSize; i++)
                table[i] += w * MathF.Sin(2f * MathF.PI * k * i / TableSize);
        }
        var peak = table.Max(MathF.Abs);
        for (var i = 0; i < TableSize; i++) table[i] /= peak;
        table[TableSize] = table[0];
        return table;
    }
}
