namespace Quorvane;

/// <summary>
/// Five bits a character in digits and capitals without I, L, O and U, which are read as 1, 1 and 0 (and
/// U refused) when typed, in either case, so that a code read aloud or copied by hand survives.
/// </summary>
internal static class CodeAlphabet
{
    private const string Symbols = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    public static string Encode(ReadOnlySpan<byte> bytes)
    {
        var text = new char[((bytes.Length * 8) + 4) / 5];
        for (var i = 0; i < text.Length; i++)
        {
            var bit = i * 5;
            var value = 0;
            for (var k = 0; k < 5; k++, bit++)
                value = (value << 1) | (bit < bytes.Length * 8 ? (bytes[bit >> 3] >> (7 - (bit & 7))) & 1 : 0);
            text[i] = Symbols[value];
        }
        return new string(text);
    }

    /// <summary>The bytes a code stands for, or the first character that is no part of a code.</summary>
    public static (byte[]? Bytes, char Stranger) Decode(string code)
    {
        var values = new List<int>(code.Length);
        foreach (var c in code)
        {
            if (c is ' ' or '-' or '\t' or '\r' or '\n') continue;
            var value = ValueOf(c);
            if (value < 0) return (null, c);
            values.Add(value);
        }
        var bytes = new byte[values.Count * 5 / 8];
        for (var i = 0; i < bytes.Length * 8; i++)
            if (((values[i / 5] >> (4 - (i % 5))) & 1) != 0) bytes[i >> 3] |= (byte)(0x80 >> (i & 7));
        // The bits past the last whole byte are padding, and a code that was written holds them zero.
        for (var i = bytes.Length * 8; i < values.Count * 5; i++)
            if (((values[i / 5] >> (4 - (i % 5))) & 1) != 0) return (null, '\0');
        return (bytes, '\0');
    }

    private static int ValueOf(char c)
    {
        var upper = char.ToUpperInvariant(c);
        return upper switch
        {
            'O' => 0,
            'I' or 'L' => 1,
            'U' => -1,
            _ => Symbols.IndexOf(upper, StringComparison.Ordinal),
        };
    }
}
