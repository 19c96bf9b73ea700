using System.Text;

namespace Quorvane.Desktop;

/// <summary>
/// A word list for `--make`: UTF-8 text, the title on the first line, then one word a line, blank lines
/// skipped. A word may have its meaning after a colon or a tab ("ORBIT: the path of a moon"), and the
/// list is then printed as a glossary. Only a regular file of a sensible size is read.
/// </summary>
internal static class WordListFile
{
    public const int MostBytes = 256 * 1024;

    public static (WordList? List, string? Problem) Read(string path)
    {
        string text;
        try
        {
            if (Directory.Exists(path)) return (null, $"{path} is a folder, not a word list");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!stream.CanSeek) return (null, $"{path} is not a regular file");
            // Read no further than the limit whatever the file claims: a device says it is empty and never ends.
            var bytes = new byte[MostBytes + 1];
            var length = 0;
            for (int got; length < bytes.Length && (got = stream.Read(bytes, length, bytes.Length - length)) > 0;) length += got;
            if (length > MostBytes) return (null, $"{path} is too large for a word list (at most {MostBytes / 1024} KiB)");
            var start = length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, start, length - start);
        }
        catch (DecoderFallbackException)
        {
            return (null, $"{path} is not UTF-8 text");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot read {path}: {e.Message}");
        }
        return Parse(text, path);
    }

    public static (WordList? List, string? Problem) Parse(string text, string name)
    {
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r').Trim()).ToList();
        var first = lines.FindIndex(l => l.Length > 0);
        if (first < 0) return (null, $"{name} is empty: it needs a title on its first line, then one word a line");
        var words = new List<string>();
        var meanings = new List<string?>();
        foreach (var line in lines.Skip(first + 1).Where(l => l.Length > 0))
        {
            var split = line.IndexOfAny([':', '\t']);
            words.Add(split < 0 ? line : line[..split].Trim());
            var meaning = split < 0 ? "" : line[(split + 1)..].Trim();
            meanings.Add(meaning.Length == 0 ? null : meaning);
        }
        if (words.Count == 0) return (null, $"{name} has a title ('{lines[first]}') but no words: put one word a line after it");
        return (new WordList(lines[first], words, meanings), null);
    }
}
