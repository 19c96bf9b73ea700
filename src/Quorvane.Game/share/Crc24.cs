namespace Quorvane;

/// <summary>
/// The 24-bit cyclic check of OpenPGP's armour (polynomial 0x864CFB, start 0xB704CE): it catches every
/// error confined to 24 bits in a row, so any one mistyped or swapped pair of characters of a code.
/// </summary>
internal static class Crc24
{
    public static uint Of(ReadOnlySpan<byte> data)
    {
        var crc = 0xB704CEu;
        foreach (var b in data)
        {
            crc ^= (uint)b << 16;
            for (var i = 0; i < 8; i++)
            {
                crc <<= 1;
                if ((crc & 0x1000000) != 0) crc ^= 0x1864CFB;
            }
        }
        return crc & 0xFFFFFF;
    }
}
