using System.Globalization;
using System.Text;
using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Data files as a player's disk might hold them: mostly the game's own shape with values of every JSON
/// kind and number form (exponents up to and past a long's), names and strings with every escape (half
/// surrogate pairs too), keys missing, doubled or unknown, now and then cut short or not JSON at all; and
/// now and then no regular file at all where one is looked for.
/// </summary>
public static class ProgressFiles
{
    private static readonly Gen<string> Exponent = Gen.OneOf(
        Gen.Int[-12, 12].Select(Text),
        Gen.Long.Select(Text),
        Gen.OneOf(Gen.Const(long.MaxValue), Gen.Const(long.MinValue), Gen.Const(long.MaxValue - 1), Gen.Const(long.MinValue + 1),
            Gen.Const((long)int.MaxValue), Gen.Const((long)int.MinValue), Gen.Const((long)(int.MaxValue / 2)), Gen.Const(-(long)(int.MaxValue / 2) - 1))
            .Select(Text),
        Gen.OneOf(Gen.Const("9223372036854775808"), Gen.Const("-9223372036854775809"), Gen.Const("99999999999999999999999"),
            Gen.Const("+000000000000000000000000001"), Gen.Const("-0")));

    private static readonly Gen<string> Mantissa = Gen.OneOf(
        Gen.Int[-9, 99].Select(Text),
        Gen.OneOf(Gen.Const("0"), Gen.Const("0.5"), Gen.Const("1.0"), Gen.Const("-5"), Gen.Const("123.456"), Gen.Const("0.000"),
            Gen.Const("3000000000")));

    private static readonly Gen<string> Number = Gen.OneOf(
        Gen.Int[-3, 6000].Select(Text),
        Gen.Int.Select(Text),
        Gen.Long.Select(Text),
        Gen.Int[0, 200].Select(i => $"{i}.0"),
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, 99], (i, f) => $"{i}.{f}"),
        Gen.Select(Mantissa, Exponent, Gen.Bool, (m, e, big) => $"{m}{(big ? 'E' : 'e')}{e}"),
        Gen.OneOf(Gen.Const("1e400"), Gen.Const("-0"), Gen.Const("0.0"), Gen.Const("2147483647.0"), Gen.Const("2147483648"),
            Gen.Const("-2147483649"), Gen.Const("1e-400"), Gen.Const("5000.0000000000000000000000000001")));

    /// <summary>One piece of a JSON string: a plain character, a short escape, or a \u escape, half a surrogate pair often among them.</summary>
    private static readonly Gen<string> StringPiece = Gen.Frequency(
        (4, Gen.Char['a', 'z'].Select(c => c.ToString())),
        (2, Gen.OneOf(Gen.Const("\\\""), Gen.Const("\\\\"), Gen.Const("\\/"), Gen.Const("\\b"), Gen.Const("\\f"), Gen.Const("\\n"),
            Gen.Const("\\r"), Gen.Const("\\t"))),
        (2, Gen.Int[0xD800, 0xDFFF].Select(u => $"\\u{u:X4}")),
        (1, Gen.Select(Gen.Int[0xD800, 0xDBFF], Gen.Int[0xDC00, 0xDFFF], (hi, lo) => $"\\u{hi:x4}\\u{lo:x4}")),
        (1, Gen.Int[0, 0xFFFF].Select(u => $"\\u{u:X4}")),
        (1, Gen.Const("é")));

    private static readonly Gen<string> Escaped = StringPiece.Array[0, 5].Select(p => string.Concat(p));

    private static readonly Gen<string> Scalar = Gen.Frequency(
        (6, Number),
        (1, Number.Select(n => $"\"{n}\"")),
        (1, Escaped.Select(s => $"\"{s}\"")),
        (1, Gen.OneOf(Gen.Const("null"), Gen.Const("true"), Gen.Const("false"), Gen.Const("\"\""), Gen.Const("[]"), Gen.Const("{}"))));

    private static readonly Gen<string> LevelKey = Gen.Frequency(
        (8, Gen.OneOf(Gen.Const("level"), Gen.Const("starsCollected"), Gen.Const("coinsCollected"))),
        (1, Gen.OneOf(Gen.Const("Level"), Gen.Const("bonus"))),
        (1, Escaped));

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
        (2, Gen.OneOf(Gen.Const("FX"), Gen.Const("Music"), Gen.Const("appKey"), Gen.Const("androidAppKey"))),
        (1, Gen.OneOf(Gen.Const("Coins"), Gen.Const("extra"), Gen.Const(""))),
        (2, Escaped));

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
    public static readonly Gen<byte[]> Bytes = Gen.Frequency(
        (5, Record.Select(Encoding.UTF8.GetBytes)),
        (3, GameShaped.Select(Encoding.UTF8.GetBytes)),
        (1, Gen.Select(Record, Gen.Int[0, 100], (r, cut) => Encoding.UTF8.GetBytes(r[..(r.Length * cut / 100)]))),
        (1, Gen.OneOf(Gen.String.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 64], Gen.Const<byte[]>([0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']))));

    private static readonly Gen<string> ReadName = Gen.Frequency(
        (6, Gen.Const(ProgressFile.PlayerStats)), (2, Gen.Const(ProgressFile.Preferences)), (1, Gen.Const(ProgressFile.AdKeys)));

    /// <summary>One data file: mostly the progress file with bytes; now and then, at any of the files, something that is no regular file.</summary>
    public static readonly Gen<ProgressFile> File = Gen.Frequency(
        (20, Gen.Select(ReadName, Bytes, (name, bytes) => new ProgressFile(name, FileShape.Regular, bytes))),
        (1, Gen.Select(ReadName, Bytes, (name, bytes) => new ProgressFile(name, FileShape.LinkToRegular, bytes))),
        (2, Gen.Select(
            Gen.OneOf(ReadName, Gen.Const(ProgressFile.Log)),
            Gen.OneOf(Gen.Const(FileShape.Fifo), Gen.Const(FileShape.LinkToZero), Gen.Const(FileShape.LinkToFifo), Gen.Const(FileShape.Folder)),
            (name, shape) => new ProgressFile(name, shape, []))));

    /// <summary>
    /// Values go in as they are, so they must already be JSON text.
    /// </summary>
    private static Gen<string> Object(Gen<string> key, Gen<string> value, int most) =>
        Gen.Select(key, value).Array[0, most].Select(pairs => "{" + string.Join(", ", pairs.Select(p => $"\"{p.Item1}\": {p.Item2}")) + "}");

    private static string Text(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static string Text(long l) => l.ToString(CultureInfo.InvariantCulture);
}
