using System.Text.Json;

namespace Quorvane.Host;

/// <summary>
/// JSON taken only when every name and string in it is text. An escape of half a surrogate pair ("\uD800")
/// is valid JSON yet makes no string: reading that name or value would throw, so such a file is as
/// unreadable as a malformed one.
/// </summary>
public static class TextJson
{
    /// <summary>The document, or null when the text is not JSON or holds a string that is not text.</summary>
    public static JsonDocument? Parse(string text, JsonDocumentOptions options = default)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, options); }
        catch (JsonException) { return null; }
        if (AllText(doc.RootElement)) return doc;
        doc.Dispose();
        return null;
    }

    private static bool AllText(JsonElement e)
    {
        try
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var p in e.EnumerateObject())
                        if (p.Name == null || !AllText(p.Value)) return false;
                    return true;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray())
                        if (!AllText(item)) return false;
                    return true;
                case JsonValueKind.String:
                    return e.GetString() != null;
                default:
                    return true;
            }
        }
        catch (InvalidOperationException) { return false; }
    }
}
