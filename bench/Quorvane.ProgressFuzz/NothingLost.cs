using System.Globalization;
using System.Text.Json;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Whether a written file still says everything the original said: every key of the original is there once
/// with an equal value (numbers equal as numbers, 50.0 is 50), whatever the written file adds beside.
/// Worked out here on its own terms, not with the game's reader.
/// </summary>
public static class NothingLost
{
    public static bool Between(byte[] original, byte[] written)
    {
        try
        {
            using var a = JsonDocument.Parse(WithoutMark(original));
            using var b = JsonDocument.Parse(WithoutMark(written));
            return Covers(a.RootElement, b.RootElement);
        }
        catch (JsonException) { return false; }
    }

    /// <summary>A byte order mark says nothing about progress: a file that loses only that loses nothing.</summary>
    private static ReadOnlyMemory<byte> WithoutMark(byte[] file) =>
        file.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? file.AsMemory(3) : file;

    private static bool Covers(JsonElement a, JsonElement b)
    {
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                if (b.ValueKind != JsonValueKind.Object) return false;
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (var p in a.EnumerateObject())
                    if (!names.Add(p.Name) || !b.TryGetProperty(p.Name, out var v) || !Covers(p.Value, v)) return false;
                return true;
            case JsonValueKind.Array:
                if (b.ValueKind != JsonValueKind.Array || a.GetArrayLength() != b.GetArrayLength()) return false;
                using (var x = a.EnumerateArray())
                using (var y = b.EnumerateArray())
                    while (x.MoveNext() && y.MoveNext())
                        if (!Covers(x.Current, y.Current)) return false;
                return true;
            case JsonValueKind.Number:
                return b.ValueKind == JsonValueKind.Number && Value(a) is { } m && m == Value(b);
            case JsonValueKind.String:
                return b.ValueKind == JsonValueKind.String && a.GetString() == b.GetString();
            case JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null:
                return b.ValueKind == a.ValueKind;
            default:
                return false;
        }
    }

    private static decimal? Value(JsonElement n) =>
        decimal.TryParse(n.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : null;
}
