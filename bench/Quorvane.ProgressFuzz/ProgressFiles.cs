/*
 * Builds progress files as JSON text from small CsCheck generators, each layer pasted into the
 * next: numbers into scalars, scalars into level entries, those into records, and the text at last
 * into bytes. Of ten files about five are free records, three have the full set of keys, one is a
 * record cut short and one is arbitrary text, raw bytes or a marked empty object. The cut is a
 * percentage of the characters: 30 of a 50-character record leaves 15.
 */
using System.Text;
using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Progress files as a player's disk might hold them: mostly the game's own shape with values of every JSON
/// kind and number form, keys missing, doubled or unknown, and now and then cut short, or not JSON at all.
/// </summary>
public static class ProgressFiles
{
    /// <summary>
    /// Mixes plain integers, fractions and exponents with values at the edges: one past either end
    /// of int, one beyond the range of double, and one with more digits than a double holds. A
    /// mantissa of 12 with exponent -3 gives 12e-3.
    /// </summary>
    private static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int[-3, 6000].Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Long.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int[0, 200].Select(i => $"{i}.0"),
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, 99], (i, f) => $"{i}.{f}"),
        Gen.Select(Gen.Int[-9, 99], Gen.Int[-12, 12], Gen.Bool, (m, e, big) => $"{m}{(big ? 'E' : 'e')}{e}"),
        Gen.OneOf(Gen.Const("1e400"), Gen.Const("-0"), Gen.Const("0.0"), Gen.Const("2147483647.0"), Gen.Const("2147483648"),
            Gen.Const("-2147483649"), Gen.Const("1e-400"), Gen.Const("5000.0000000000000000000000000001")));

    /// <summary>
    /// Six in eight are bare numbers; one in eight is a number in quotes, the right digits in the
    /// wrong JSON kind.
    /// </summary>
    private static readonly Gen<string> Scalar = Gen.Frequency(
        (6, Number),
        (1, Number.Select(n => $"\"{n}\"")),
        (1, Gen.OneOf(Gen.Const("null"), Gen.Const("true"), Gen.Const("false"), Gen.Const("\"\""), Gen.Const("[]"), Gen.Const("{}"))));

    private static readonly Gen<string> LevelKey = Gen.Frequency(
        (8, Gen.OneOf(Gen.Const("level"), Gen.Const("starsCollected"), Gen.Const("coinsCollected"))),
        (1, Gen.OneOf(Gen.Const("Level"), Gen.Const("bonus"))));

    private static readonly Gen<string> LevelEntry = Gen.Frequency(
        (6, Gen.Select(Gen.Int[1, 120], Gen.Int[0, 3], Gen.Int[0, 120],
            (l, s, c) => $"{{\"level\": {l}, \"starsCollected\": {s}, \"coinsCollected\": {c}}}")),
        (2, Object(LevelKey, Scalar, 4)),
        (1, Scalar));

    private static readonly Gen<string> Levels = Gen.Frequency(
        (6, LevelEntry.Array[0, 6].Select(e => $"[{string.Join(", ", e)}]")),
        (1, Scalar));

    private static readonly Gen<string> Key = Gen.Frequency(
        (12, Gen.OneOf(Gen.Const("coins"), Gen.Const("currentLevel"), Gen.Const("maxLevelReached"), Gen.Const("levels"))),
        (1, Gen.OneOf(Gen.Const("Coins"), Gen.Const("extra"), Gen.Const(""))));

    /// <summary>
    /// Each pair draws its key independently, so a record can miss a key or hold it twice. Both
    /// kinds of value are generated for each pair, and the key decides which is written.
    /// </summary>
    private static readonly Gen<string> Record = Gen.Select(Key, Scalar, Levels, (k, v, l) => (k, k == "levels" ? l : v)).Array[0, 6]
        .Select(pairs => "{" + string.Join(", ", pairs.Select(p => $"\"{p.k}\": {p.Item2}")) + "}");

    /// <summary>
    /// The current level stays one below the highest but not under 1: 40 gives 39, and 1 gives 1.
    /// </summary>
    private static readonly Gen<string> GameShaped = Gen.Select(Gen.Int[0, 6000], Gen.Int[1, 120], Levels,
        (c, m, l) => $"{{\"coins\": {c}, \"currentLevel\": {Math.Max(1, m - 1)}, \"maxLevelReached\": {m}, \"levels\": {l}}}");

    /// <summary>The bytes of one file.</summary>
    public static readonly Gen<byte[]> File = Gen.Frequency(
        (5, Record.Select(Encoding.UTF8.GetBytes)),
        (3, GameShaped.Select(Encoding.UTF8.GetBytes)),
        (1, Gen.Select(Record, Gen.Int[0, 100], (r, cut) => Encoding.UTF8.GetBytes(r[..(r.Length * cut / 100)]))),
        (1, Gen.OneOf(Gen.String.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 64], Gen.Const<byte[]>([0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']))));

    /// <summary>
    /// Values go in as they are, so they must already be JSON text.
    /// </summary>
    private static Gen<string> Object(Gen<string> key, Gen<string> value, int most) =>
        Gen.Select(key, value).Array[0, most].Select(pairs => "{" + string.Join(", ", pairs.Select(p => $"\"{p.Item1}\": {p.Item2}")) + "}");
}
