namespace Quorvane;

/// <summary>Bits written first-to-last, most significant first within each byte.</summary>
internal sealed class BitWriter
{
    private readonly List<byte> _bytes = [];
    private int _used = 8;

    public void Write(ulong value, int bits)
    {
        for (var i = bits - 1; i >= 0; i--)
        {
            if (_used == 8)
            {
                _bytes.Add(0);
                _used = 0;
            }
            if (((value >> i) & 1) != 0) _bytes[^1] |= (byte)(0x80 >> _used);
            _used++;
        }
    }

    /// <summary>A number in groups of seven bits, each followed by a bit saying whether more follow.</summary>
    public void WriteVarint(ulong value)
    {
        do
        {
            Write(value & 0x7F, 7);
            value >>= 7;
            Write(value != 0 ? 1UL : 0UL, 1);
        }
        while (value != 0);
    }

    /// <summary>The bits so far, the last byte padded with zeros.</summary>
    public byte[] ToArray() => [.. _bytes];
}
