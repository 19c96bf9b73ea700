namespace Quorvane;

/// <summary>
/// A prefix code for the letters A to Z and a word's end, shortest for the letters most common in English
/// words: about 4.3 bits a letter where a plain five would do. The lengths are fixed for good, since every
/// code ever handed out is read with them; the codes follow from the lengths alone (shorter first, then in
/// alphabetical order, the end last).
/// </summary>
internal static class LetterCode
{
    public const int End = 26;

    //                                     A  B  C  D  E  F  G  H  I  J  K  L  M  N  O  P  Q  R  S  T  U  V  W  X  Y  Z  end
    private static readonly int[] Lengths = [4, 6, 5, 5, 3, 6, 6, 5, 4, 9, 7, 5, 5, 4, 4, 5, 9, 4, 4, 4, 5, 7, 7, 9, 6, 9, 3];

    private static readonly uint[] Codes = Canonical();

    private const int Longest = 9;

    public static void Write(BitWriter writer, int symbol) => writer.Write(Codes[symbol], Lengths[symbol]);

    /// <summary>The next symbol, or -1 when the bits run out.</summary>
    public static int Read(BitReader reader)
    {
        uint code = 0;
        for (var length = 1; length <= Longest; length++)
        {
            code = (code << 1) | (uint)reader.Read(1);
            if (reader.Overran) return -1;
            for (var s = 0; s < Lengths.Length; s++)
                if (Lengths[s] == length && Codes[s] == code) return s;
        }
        return -1; // unreachable: the lengths make a complete code
    }

    private static uint[] Canonical()
    {
        var codes = new uint[Lengths.Length];
        uint next = 0;
        var previous = 0;
        foreach (var s in Enumerable.Range(0, Lengths.Length).OrderBy(s => Lengths[s]).ThenBy(s => s))
        {
            next <<= Lengths[s] - previous;
            previous = Lengths[s];
            codes[s] = next++;
        }
        return codes;
    }
}
