using System.Globalization;
using System.Text.Json;

namespace Quorvane;

/// <summary>
/// The progress file's text. Reading overwrites only what the file holds well: a key of the wrong type,
/// a negative balance or a highest level below 1 keeps the field as it was, a "levels" entry that is not an
/// object of three integers is skipped, and unknown keys are ignored. Each of those makes the read partial,
/// as does a key given twice (the last one counts). An integer written as 50.0 or 5e1 is that integer.
/// </summary>
public static class PlayerStatsFile
{
    public const long MaxBytes = 1 << 20;

    public static string Write(PlayerStats stats) => JsonSerializer.Serialize(stats, GameJson.Default.PlayerStats) + "\n";

    /// <summary>
    /// The stored progress for a glance (the main menu's), or null when there is none to read. Nothing is
    /// set aside or written here: the game screen's own read decides what becomes of a bad file.
    /// </summary>
    public static PlayerStats? Peek(Host.IDataDirectory data)
    {
        if (!data.Exists(SaveLoadManager.PlayerStatsKey)) return null;
        var text = data.ReadText(SaveLoadManager.PlayerStatsKey, MaxBytes);
        var stats = new PlayerStats();
        SaveLoadManager.SetStartValues(stats);
        return text != null && Read(text, stats) != PlayerStatsReading.Unreadable ? stats : null;
    }

    /// <summary>Unreadable when the text is not a JSON object of text names and strings; the record is then untouched.</summary>
    public static PlayerStatsReading Read(string text, PlayerStats into) =>
        RecordText.ReadObject(Host.TextJson.Parse(text), (JsonProperty p, ref bool whole) =>
        {
            switch (p.Name)
            {
                case "coins" when Int(p.Value) is >= 0 and var coins: into.coins = coins; break;
                case "currentLevel" when Int(p.Value) is { } current: into.currentLevel = current; break;
                // Below 1 no level would be open to play, not even from the selector.
                case "maxLevelReached" when Int(p.Value) is >= 1 and var max: into.maxLevelReached = max; break;
                case "levels" when p.Value.ValueKind == JsonValueKind.Array:
                    into.levels = ReadLevels(p.Value, ref whole);
                    break;
                default: whole = false; break;
            }
        });

    private static List<LevelInfo> ReadLevels(JsonElement array, ref bool whole)
    {
        var list = new List<LevelInfo>();
        foreach (var e in array.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object
                || Int(e, "level") is not { } level || Int(e, "starsCollected") is not { } stars || Int(e, "coinsCollected") is not { } coins)
            {
                whole = false;
                continue;
            }
            // Anything beside the three keys, or one of them twice, would not be written back.
            whole &= e.EnumerateObject().Count() == 3;
            list.Add(new LevelInfo { level = level, starsCollected = stars, coinsCollected = coins });
        }
        return list;
    }

    private static int? Int(JsonElement o, string key) => o.TryGetProperty(key, out var v) ? Int(v) : null;

    internal static int? Int(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Number) return null;
        return v.TryGetInt32(out var i) ? i : ExactInteger(v.GetRawText());
    }

    /// <summary>
    /// A JSON number such as 50.0, 5e1 or 500e-1 that is exactly a 32-bit integer, worked out on its digits
    /// so that neither rounding nor a huge exponent can pass for one.
    /// </summary>
    private static int? ExactInteger(string number)
    {
        var negative = number.StartsWith('-');
        var text = negative ? number[1..] : number;
        var e = text.IndexOfAny(['e', 'E']);
        var mantissa = e >= 0 ? text[..e] : text;
        var dot = mantissa.IndexOf('.');
        var fraction = dot >= 0 ? mantissa[(dot + 1)..] : "";
        var digits = (dot >= 0 ? mantissa[..dot] : mantissa) + fraction;
        var significant = digits.TrimStart('0');
        if (significant.Length == 0) return 0;
        // No string holds enough digits to make up for an exponent past a billion, so such a number is far
        // from 32 bits whichever way it points; kept below that, the sums that follow cannot overflow.
        long exponent = 0;
        if (e >= 0 && !(long.TryParse(text.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out exponent)
            && exponent is >= -int.MaxValue / 2 and <= int.MaxValue / 2)) return null;
        var trimmed = significant.TrimEnd('0');
        var scale = exponent - fraction.Length + (significant.Length - trimmed.Length);
        // A fraction is not an integer; more than ten digits is past 32 bits.
        if (scale < 0 || trimmed.Length + scale > 10) return null;
        var value = long.Parse(trimmed, CultureInfo.InvariantCulture);
        for (var k = 0; k < scale; k++) value *= 10;
        if (negative) value = -value;
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : null;
    }
}
