using System.Text;
using System.Text.Json;

namespace Quorvane.Host;

/// <summary>
/// Integer preferences kept in one small JSON object file in the data directory, read once when first
/// needed and written whole on <see cref="Save"/>. A missing file reads as empty; so does a malformed,
/// oversized or unreadable one, which is set aside first. Of a file read only in part (a value that is not
/// an integer, a key given twice) a copy is kept before the first save replaces it.
/// </summary>
public sealed class FilePreferences(IDataDirectory data, string fileName = "Preferences.json") : IPreferences
{
    private const long MaxBytes = 64 * 1024;

    private Dictionary<string, int>? _values;
    private bool _keepOriginal;

    public int ReadInt(string key, int defaultValue) => Values.GetValueOrDefault(key, defaultValue);

    public void WriteInt(string key, int value) => Values[key] = value;

    public bool Holds(string key) => Values.ContainsKey(key);

    public void Save()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        if (_keepOriginal && data.Exists(fileName) && data.KeepCopy(fileName) == null) return;
        _keepOriginal = false;
        data.WriteText(fileName, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }

    private Dictionary<string, int> Values => _values ??= Read();

    /// <summary>A file that is there but cannot be used whole is kept aside, so that the next save does not replace it alone.</summary>
    private Dictionary<string, int> Read()
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!data.Exists(fileName)) return values;
        var text = data.ReadText(fileName, MaxBytes);
        if (text != null && TryParse(text, values, out var whole))
        {
            _keepOriginal = !whole;
            return values;
        }
        // Should setting aside fail, a copy is tried again before the first save.
        _keepOriginal = data.SetAside(fileName) == null;
        values.Clear();
        return values;
    }

    private static bool TryParse(string text, Dictionary<string, int> into, out bool whole)
    {
        whole = true;
        using var doc = TextJson.Parse(text);
        if (doc?.RootElement.ValueKind != JsonValueKind.Object) return false;
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            whole &= !into.ContainsKey(p.Name);
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) into[p.Name] = v;
            else whole = false;
        }
        return true;
    }
}
