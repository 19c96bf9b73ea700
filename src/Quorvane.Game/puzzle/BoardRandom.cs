using System.Text;

namespace Quorvane;

/// <summary>
/// The random source of every board named by a seed, fixed for good so that a seed, a date or a share
/// code gives the same board on every machine and release. It is splitmix64: the state steps by
/// 0x9E3779B97F4A7C15 and each output is the state mixed by (z ^ z>>30) * 0xBF58476D1CE4E5B9,
/// (z ^ z>>27) * 0x94D049BB133111EB, z ^ z>>31. A text seed is first hashed with 64-bit FNV-1a over its
/// UTF-8 bytes; a date is the text yyyy-MM-dd. A range is drawn without bias by rejecting the
/// top sliver of the 64-bit outputs.
/// </summary>
public sealed class BoardRandom : IBoardDraws
{
    private const ulong Golden = 0x9E3779B97F4A7C15UL;
    private const ulong FnvOffset = 0xCBF29CE484222325UL;
    private const ulong FnvPrime = 0x100000001B3UL;

    private ulong _state;

    public BoardRandom(ulong seed) => _state = seed;

    public static BoardRandom FromText(string seed) => new(HashText(seed));

    public static BoardRandom FromDate(DateOnly date) => new(SeedFor(date));

    /// <summary>The seed a date names: the hash of its yyyy-MM-dd text.</summary>
    public static ulong SeedFor(DateOnly date) => HashText(date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>64-bit FNV-1a of the UTF-8 bytes: the seed a text names.</summary>
    public static ulong HashText(string text)
    {
        var hash = FnvOffset;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= FnvPrime;
        }
        return hash;
    }

    public ulong NextUInt64()
    {
        _state += Golden;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A uniform integer in [0, bound); 0 when bound is 0.</summary>
    public ulong Below(ulong bound)
    {
        if (bound <= 1) return 0;
        // The largest multiple of bound that fits; outputs at or past it would favour the low values.
        var limit = ulong.MaxValue - (ulong.MaxValue % bound + 1) % bound;
        ulong value;
        do value = NextUInt64();
        while (value > limit);
        return value % bound;
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : minInclusive + (int)Below((ulong)((long)maxExclusive - minInclusive));

    /// <summary>Shuffles in place (Fisher-Yates from the end).</summary>
    public void Shuffle<T>(Span<T> items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = (int)Below((ulong)i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
