using System.Globalization;
using System.Text.Json;

namespace Quorvane;

/// <summary>
/// The daily record's text. As with the progress file, reading takes only what the file holds well: an
/// entry without a date of its own is skipped, a value of the wrong kind keeps its field as it was, and
/// unknown or doubled keys, dates out of order and times not written as the game writes them make the
/// read partial, so that the first save keeps a copy of the file before replacing it.
/// </summary>
public static class DailyFile
{
    public const string FileName = "Daily.json";

    /// <summary>An entry a day takes some 250 bytes: room for the days of a lifetime of play.</summary>
    public const long MaxBytes = 8 << 20;

    public static string Write(DailyRecord record) => JsonSerializer.Serialize(record, GameJson.Default.DailyRecord) + "\n";

    /// <summary>Unreadable when the text is not a JSON object; the record is then untouched.</summary>
    public static PlayerStatsReading Read(string text, DailyRecord into)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return PlayerStatsReading.Unreadable; }
        return RecordText.ReadObject(doc, (JsonProperty p, ref bool whole) =>
        {
            switch (p.Name)
            {
                // Every save sets the moment: a file without one is not the game's own.
                case "seen" when p.Value.ValueKind == JsonValueKind.Null:
                    into.seen = null;
                    whole = false;
                    break;
                case "seen" when Instant(p.Value) is { } at: into.seen = at; break;
                case "days" when p.Value.ValueKind == JsonValueKind.Array: into.days = ReadDays(p.Value, ref whole); break;
                default: whole = false; break;
            }
        });
    }

    private static List<DailyDay> ReadDays(JsonElement array, ref bool whole)
    {
        var days = new List<DailyDay>();
        foreach (var e in array.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("date", out var d) || Date(d) is not { } date)
            {
                whole = false;
                continue;
            }
            // A later entry for a date already read, or one out of order, would not be written back as it stands.
            if (days.Count > 0 && days[^1].date >= date)
            {
                whole = false;
                if (days.Exists(x => x.date == date)) continue;
            }
            days.Add(ReadDay(e, date, ref whole));
        }
        days.Sort((a, b) => a.date.CompareTo(b.date));
        return days;
    }

    private static DailyDay ReadDay(JsonElement o, DateOnly date, ref bool whole)
    {
        var day = new DailyDay { date = date };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in o.EnumerateObject())
        {
            whole &= seen.Add(p.Name);
            var v = p.Value;
            switch (p.Name)
            {
                case "date": break;
                case "words" when Count(v) is { } n: day.words = n; break;
                case "found" when Count(v) is { } n: day.found = n; break;
                case "hints" when Count(v) is { } n: day.hints = n; break;
                case "seconds" when Count(v) is { } n: day.seconds = n; break;
                case "marks" when v.ValueKind == JsonValueKind.String && Marks(v.GetString()!) is { } m: day.marks = m; break;
                case "solvedAt" when v.ValueKind == JsonValueKind.Null: day.solvedAt = null; break;
                case "solvedAt" when Instant(v) is { } at: day.solvedAt = at; break;
                case "onTheDay" when v.ValueKind is JsonValueKind.True or JsonValueKind.False: day.onTheDay = v.GetBoolean(); break;
                case "rewarded" when v.ValueKind is JsonValueKind.True or JsonValueKind.False: day.rewarded = v.GetBoolean(); break;
                default: whole = false; break;
            }
        }
        return day;
    }

    private static int? Count(JsonElement v) => PlayerStatsFile.Int(v) is >= 0 and var n ? n : null;

    private static string? Marks(string marks)
    {
        foreach (var c in marks)
            if (c is not (DailyMarks.Found or DailyMarks.Hinted)) return null;
        return marks;
    }

    private static DateOnly? Date(JsonElement v) =>
        v.ValueKind == JsonValueKind.String
        && DateOnly.TryParseExact(v.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;

    /// <summary>A time only as the game writes one, so that a save writes back the very text it read.</summary>
    private static DateTimeOffset? Instant(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.String || !v.TryGetDateTimeOffset(out var at)) return null;
        return JsonSerializer.Serialize(at, GameJson.Default.DateTimeOffset) == v.GetRawText() ? at : null;
    }
}
