/*
 * Builds daily record files as JSON text from the bottom up: dates, instants, counts, flags and
 * marks feed single fields and whole days, days feed a record, and the record becomes UTF-8 bytes,
 * whole or cut short, or gives way to random text or bytes. The static fields initialise in
 * textual order, so a generator must stand below those it uses.
 */
using System.Text;
using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Daily record files as a disk might hold them: the game's shape with dates, times, marks and counts of every
/// form, keys missing, doubled or unknown, entries out of order or twice, now and then cut short or not JSON.
/// </summary>
public static class DailyFiles
{
    /// <summary>
    /// Eight in nine are real days, from 2026-01-01 (0) to 2028-03-11 (800), a span that takes in
    /// the leap day of 2028; the rest are an impossible day, a wrong format or a wrong type.
    /// </summary>
    private static readonly Gen<string> Date = Gen.Frequency(
        (8, Gen.Int[0, 800].Select(d => $"\"{new DateOnly(2026, 1, 1).AddDays(d):yyyy-MM-dd}\"")),
        (1, Gen.OneOf(Gen.Const("\"2026-02-30\""), Gen.Const("\"31/12/2026\""), Gen.Const("\"\""), Gen.Const("20261231"), Gen.Const("null"))));

    /// <summary>
    /// The offset runs in quarter hours: -48 gives -12:00 and 56 gives +14:00, the largest
    /// DateTimeOffset accepts.
    /// </summary>
    private static readonly Gen<string> Instant = Gen.Frequency(
        (6, Gen.Select(Gen.Int[0, 800], Gen.Int[0, 86_399], Gen.Int[-48, 56],
            (d, s, q) => $"\"{new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.FromMinutes(15 * q)).AddDays(d).AddSeconds(s):yyyy-MM-dd'T'HH:mm:sszzz}\"")),
        (1, Gen.OneOf(Gen.Const("\"2026-12-31T10:00:00.000+01:00\""), Gen.Const("\"2026-12-31T10:00:00Z\""), Gen.Const("\"2026-12-31\""),
            Gen.Const("\"2026-12-31T25:00:00+00:00\""), Gen.Const("null"), Gen.Const("0"))));

    /// <summary>
    /// The odd ones include 2147483648, one more than an int holds, and 9.0 and 1e1, whole numbers
    /// not written as integers.
    /// </summary>
    private static readonly Gen<string> Count = Gen.Frequency(
        (6, Gen.Int[0, 40].Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))),
        (1, Gen.OneOf(Gen.Const("-1"), Gen.Const("9.0"), Gen.Const("1e1"), Gen.Const("2147483648"), Gen.Const("\"9\""), Gen.Const("null"))));

    private static readonly Gen<string> Flag = Gen.OneOf(Gen.Const("true"), Gen.Const("false"), Gen.Const("1"), Gen.Const("\"true\""));

    private static readonly Gen<string> Marks = Gen.Frequency((6, Gen.String["oh"].Select(m => $"\"{m}\"")), (1, Gen.OneOf(Gen.Const("\"ox\""), Gen.Const("[]"))));

    /// <summary>
    /// One key with a value of its own kind; an array of these may miss keys or repeat them.
    /// </summary>
    private static readonly Gen<(string Key, string Value)> Field = Gen.OneOf(
        Date.Select(v => ("date", v)), Count.Select(v => ("words", v)), Count.Select(v => ("found", v)), Count.Select(v => ("hints", v)),
        Count.Select(v => ("seconds", v)), Marks.Select(v => ("marks", v)), Instant.Select(v => ("solvedAt", v)),
        Flag.Select(v => ("onTheDay", v)), Flag.Select(v => ("rewarded", v)), Count.Select(v => ("streak", v)));

    /// <summary>
    /// The full form uses one n for words, found and seconds, while the marks are drawn apart and
    /// need not match it in length. The last form is a bare count where an object belongs.
    /// </summary>
    private static readonly Gen<string> Day = Gen.Frequency(
        (6, Gen.Select(Date, Count, Instant, Marks, Flag, (d, n, t, m, f) =>
            $"{{\"date\": {d}, \"words\": {n}, \"found\": {n}, \"hints\": 0, \"seconds\": {n}, \"marks\": {m}, \"solvedAt\": {t}, \"onTheDay\": {f}, \"rewarded\": true}}")),
        (3, Field.Array[0, 10].Select(f => "{" + string.Join(", ", f.Select(p => $"\"{p.Key}\": {p.Value}")) + "}")),
        (1, Count));

    /// <summary>
    /// Shape 1 names days twice, filled and then empty, so the entries' fate hangs on how a reader
    /// treats doubled keys; shape 2 puts a single entry, or 7, where the array belongs.
    /// </summary>
    private static readonly Gen<string> Record = Gen.Select(Instant, Day.Array[0, 6], Gen.Int[0, 3], (seen, days, shape) => shape switch
    {
        0 => $"{{\"seen\": {seen}, \"days\": [{string.Join(", ", days)}]}}",
        1 => $"{{\"days\": [{string.Join(", ", days)}], \"seen\": {seen}, \"days\": []}}",
        2 => $"{{\"days\": {(days.Length > 0 ? days[0] : "7")}}}",
        _ => $"{{\"days\": [{string.Join(", ", days)}]}}",
    });

    /// <summary>The bytes of one file.</summary>
    public static readonly Gen<byte[]> File = Gen.Frequency(
        (8, Record.Select(Encoding.UTF8.GetBytes)),
        (1, Gen.Select(Record, Gen.Int[0, 100], (r, cut) => Encoding.UTF8.GetBytes(r[..(r.Length * cut / 100)]))),
        (1, Gen.OneOf(Gen.String.Select(Encoding.UTF8.GetBytes), Gen.Byte.Array[0, 64])));
}
