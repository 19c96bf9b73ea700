/*
 * Checks the bytes WaveFile.From makes of an AudioClip, reading the header fields at fixed offsets
 * and then the samples back.
 */
using System.Buffers.Binary;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

public sealed class WaveFileTests
{
    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    public void A_clip_reaches_the_device_as_its_own_16_bit_mono_samples_at_its_own_rate(int rate)
    {
        // Both ends of the 16-bit range and small values of either sign, so that clipping, scaling
        // or a lost sign shows up.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 12345, -12345, 0];
        var bytes = WaveFile.From(new AudioClip("probe", samples, rate));
        var s = bytes.AsSpan();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first eight bytes: the tag and this field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..])); // integer PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..])); // one channel
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: one channel of two-byte samples, so 44100 gives 88200.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        var back = new short[samples.Length];
        // Samples follow the header, two bytes each, low byte first.
        for (var i = 0; i < back.Length; i++) back[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(WaveFile.HeaderSize + 2 * i)..]);
        Assert.Equal(samples, back);
    }
}
