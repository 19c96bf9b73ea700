namespace Quorvane;

/// <summary>Reads what <see cref="BitWriter"/> wrote; running past the end is reported, never thrown.</summary>
internal sealed class BitReader(ReadOnlyMemory<byte> bytes)
{
    private int _position;

    public bool Overran { get; private set; }

    public int BitsLeft => (bytes.Length * 8) - _position;

    public ulong Read(int bits)
    {
        ulong value = 0;
        for (var i = 0; i < bits; i++)
        {
            if (_position >= bytes.Length * 8)
            {
                Overran = true;
                return 0;
            }
            var bit = (bytes.Span[_position >> 3] >> (7 - (_position & 7))) & 1;
            value = (value << 1) | (uint)bit;
            _position++;
        }
        return value;
    }

    /// <summary>A number written by <see cref="BitWriter.WriteVarint"/>; null when it runs past 64 bits or the end.</summary>
    public ulong? ReadVarint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var group = Read(7);
            if (shift == 63 && group > 1) return null;
            value |= group << shift;
            if (Read(1) == 0) return Overran ? null : value;
        }
        return null;
    }

    /// <summary>Whether what is left is no more than the zeros that pad the last byte.</summary>
    public bool OnlyPaddingLeft()
    {
        if (BitsLeft >= 8) return false;
        return Read(BitsLeft) == 0 && !Overran;
    }
}
