using System.Text.Json;

namespace Quorvane;

/// <summary>
/// The read shared by the game's record files: a JSON object whose keys are taken one by one, where a key
/// given twice, or one its reader does not take whole, makes the read partial.
/// </summary>
internal static class RecordText
{
    /// <summary>Takes one top-level key, clearing <paramref name="whole"/> when it does not take it as it stands.</summary>
    public delegate void KeyReader(JsonProperty key, ref bool whole);

    /// <summary>Unreadable when there is no document or it is not an object; the reader is then never called.</summary>
    public static PlayerStatsReading ReadObject(JsonDocument? doc, KeyReader read)
    {
        if (doc == null) return PlayerStatsReading.Unreadable;
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return PlayerStatsReading.Unreadable;
            var whole = true;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in root.EnumerateObject())
            {
                whole &= seen.Add(p.Name);
                read(p, ref whole);
            }
            return whole ? PlayerStatsReading.Whole : PlayerStatsReading.Partial;
        }
    }
}
