using System.Text.Json;

namespace Quorvane;

/// <summary>
/// The progress file's text. Reading overwrites only what the file holds well: a key of the wrong type
/// (or a highest level below 1) keeps the field as it was, a "levels" entry that is not an object of three integers is skipped,
/// and unknown keys are ignored.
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
        return text != null && TryRead(text, stats) ? stats : null;
    }

    /// <summary>False when the text is not a JSON object; the record is then untouched.</summary>
    public static bool TryRead(string text, PlayerStats into)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return false; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (Int(root, "coins") is { } coins) into.coins = coins;
            if (Int(root, "currentLevel") is { } current) into.currentLevel = current;
            // Below 1 no level would be open to play, not even from the selector.
            if (Int(root, "maxLevelReached") is >= 1 and var max) into.maxLevelReached = max;
            if (root.TryGetProperty("levels", out var levels) && levels.ValueKind == JsonValueKind.Array)
                into.levels = ReadLevels(levels);
            return true;
        }
    }

    private static List<LevelInfo> ReadLevels(JsonElement array)
    {
        var list = new List<LevelInfo>();
        foreach (var e in array.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object) continue;
            if (Int(e, "level") is not { } level || Int(e, "starsCollected") is not { } stars || Int(e, "coinsCollected") is not { } coins) continue;
            list.Add(new LevelInfo { level = level, starsCollected = stars, coinsCollected = coins });
        }
        return list;
    }

    private static int? Int(JsonElement o, string key) =>
        o.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : null;
}
