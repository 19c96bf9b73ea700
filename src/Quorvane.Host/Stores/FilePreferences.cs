using System.Text;
using System.Text.Json;

namespace Quorvane.Host;

/// <summary>
/// Integer preferences kept in one small JSON object file in the data directory, read once when first
/// needed and written whole on <see cref="Save"/>. A missing or malformed file reads as empty.
/// </summary>
public sealed class FilePreferences(IDataDirectory data, string fileName = "Preferences.json") : IPreferences
{
    private const long MaxBytes = 64 * 1024;

    private Dictionary<string, int>? _values;

    public int GetInt(string key, int defaultValue) => Values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void Save()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        data.WriteText(fileName, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }

    private Dictionary<string, int> Values => _values ??= Read();

    private Dictionary<string, int> Read()
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var text = data.ReadText(fileName, MaxBytes);
        if (string.IsNullOrWhiteSpace(text)) return values;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return values;
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) values[p.Name] = v;
        }
        catch (JsonException) { }
        return values;
    }
}
