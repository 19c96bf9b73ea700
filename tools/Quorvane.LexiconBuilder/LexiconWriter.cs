/*
 * Builds the whole lexicon as one JSON string in memory, then puts it in place through a temporary
 * file. Brackets, commas and line breaks are written by hand, while theme names and words go
 * through the serializer, which quotes and escapes them. Themes and words come out in the order
 * given, so the caller must sort them.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvane.LexiconBuilder;

/// <summary>Writes the lexicon one word a line, so a rebuild's changes read well in a diff; atomically.</summary>
internal static class LexiconWriter
{
    private static readonly BuilderJson Json = new(new JsonSerializerOptions(BuilderJson.Default.Options)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static void Write(string path, IEnumerable<(string Theme, IReadOnlyList<LexiconWordData> Words)> themes)
    {
        var text = new StringBuilder("{\"themes\":[\n");
        var firstTheme = true;
        foreach (var (theme, words) in themes)
        {
            if (!firstTheme) text.Append(",\n");
            firstTheme = false;
            text.Append("{\"name\":").Append(JsonSerializer.Serialize(theme, Json.String)).Append(",\"words\":[\n");
            text.AppendJoin(",\n", words.Select(w => JsonSerializer.Serialize(w, Json.LexiconWordData)));
            text.Append("]}");
        }
        text.Append("\n]}\n");

        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        // Sharing the target's folder keeps the move a rename within one file system.
        var temp = Path.Combine(directory, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
