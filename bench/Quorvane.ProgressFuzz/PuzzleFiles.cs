/*
 * Builds JSON as plain text from the bottom up, values into puzzles, puzzles into records, records
 * into bytes, because a serializer could not write doubled keys or broken files. Each piece is
 * already valid JSON text, quotes included, so it can be pasted in as it stands. Static fields
 * initialise in the order written, so a generator must stay below the ones it uses.
 */
using System.Text;
using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Made-puzzle files as a disk might hold them: the game's shape with titles, words, sizes, directions and
/// seeds of every form, keys missing, doubled or unknown, now and then cut short or not JSON.
/// </summary>
public static class PuzzleFiles
{
    /// <summary>
    /// The common letters hold no quote or backslash, so they need no escaping; the rarer branch
    /// brings escapes, half a surrogate pair, a 90-character string and values that are no string.
    /// </summary>
    private static readonly Gen<string> Text = Gen.Frequency(
        (6, Gen.String[Gen.Char["abcdefghijklmnopqrstuvwxyzé -"], 0, 12].Select(s => $"\"{s}\"")),
        (1, Gen.OneOf(Gen.Const("\"\\uD800\""), Gen.Const("\"tab\\tand\\nline\""), Gen.Const(new string('x', 90).Insert(0, "\"") + "\""), Gen.Const("null"), Gen.Const("7"))));

    private static readonly Gen<string> Words = Gen.Frequency(
        (6, Text.Array[0, 12].Select(w => "[" + string.Join(", ", w) + "]")),
        (1, Gen.OneOf(Gen.Const("\"cat dog\""), Gen.Const("[[]]"), Gen.Const("null"))));

    /// <summary>
    /// The two longest numbers are the largest unsigned 64-bit value and one past it.
    /// </summary>
    private static readonly Gen<string> Number = Gen.Frequency(
        (6, Gen.Int[4, 22].Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        (1, Gen.OneOf(Gen.Const("-1"), Gen.Const("12.0"), Gen.Const("1.2e1"), Gen.Const("18446744073709551615"), Gen.Const("18446744073709551616"), Gen.Const("\"12\""), Gen.Const("null"))));

    private static readonly Gen<string> Difficulty = Gen.OneOf(Gen.Const("\"Easy\""), Gen.Const("\"Medium\""), Gen.Const("\"Hard\""), Gen.Const("\"hard\""), Gen.Const("2"), Gen.Const("\"Expert\""));

    private static readonly Gen<string> Flag = Gen.OneOf(Gen.Const("true"), Gen.Const("false"), Gen.Const("0"));

    private static readonly Gen<(string Key, string Value)> Field = Gen.OneOf(
        Text.Select(v => ("title", v)), Words.Select(v => ("words", v)), Number.Select(v => ("size", v)), Number.Select(v => ("rows", v)),
        Difficulty.Select(v => ("difficulty", v)), Number.Select(v => ("seed", v)), Flag.Select(v => ("fillFromWords", v)), Number.Select(v => ("stars", v)));

    /// <summary>
    /// The full shape gives size and rows the same number; they differ only in the loose-field
    /// branch. That one draws up to nine of eight keys, so keys go missing or repeat, and nine
    /// draws always repeat one.
    /// </summary>
    private static readonly Gen<string> Puzzle = Gen.Frequency(
        (6, Gen.Select(Text, Words, Number, Difficulty, Number, Flag, (t, w, n, d, s, f) =>
            $"{{\"title\": {t}, \"words\": {w}, \"size\": {n}, \"rows\": {n}, \"difficulty\": {d}, \"seed\": {s}, \"fillFromWords\": {f}}}")),
        (3, Field.Array[0, 9].Select(f => "{" + string.Join(", ", f.Select(p => $"\"{p.Key}\": {p.Value}")) + "}")),
        (1, Number));

    /// <summary>
    /// Shape 1 follows the filled list with a second, empty "puzzles"; shape 2 puts one bare
    /// puzzle, or 7 when there are none, where the list belongs; shape 3 adds an unknown key.
    /// </summary>
    private static readonly Gen<string> Record = Gen.Select(Puzzle.Array[0, 6], Gen.Int[0, 3], (puzzles, shape) => shape switch
    {
        0 => $"{{\"puzzles\": [{string.Join(", ", puzzles)}]}}",
        1 => $"{{\"puzzles\": [{string.Join(", ", puzzles)}], \"puzzles\": []}}",
        2 => $"{{\"puzzles\": {(puzzles.Length > 0 ? puzzles[0] : "7")}}}",
        _ => $"{{\"puzzles\": [{string.Join(", ", puzzles)}], \"kept\": 1}}",
    });

    /// <summary>The bytes of one file.</summary>
    public static readonly Gen<byte[]> File = Gen.Frequency(
        (8, Record.Select(Encoding.UTF8.GetBytes)),
        (1, Gen.Select(Record, Gen.Int[0, 100], (r, cut) => Encoding.UTF8.GetBytes(r[..(r.Length * cut / 100)]))),
        (1, Gen.OneOf(Gen.String.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 64])));
}
