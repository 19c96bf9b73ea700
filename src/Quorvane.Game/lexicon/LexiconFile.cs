using System.Text.Json;
using Quorvane.Host;

namespace Quorvane;

/// <summary>Reads the stored lexicon: a regular file of bounded size, whole or not at all.</summary>
public static class LexiconFile
{
    public const string RelativePath = "Lexicon/Lexicon.json";

    private const long MaxBytes = 16L << 20;

    public static string DefaultPath => Path.Combine(GameContent.DefaultContentRoot, RelativePath);

    /// <summary>The lexicon in the file, or null (with a line in the log) when it is missing or cannot be used.</summary>
    public static Lexicon? Read(string path, IEventLog? log = null)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Unusable(log, "it is missing");
            if (info.LinkTarget != null) return Unusable(log, "it is a link");
            if (info.Length == 0) return Unusable(log, "it is empty");
            if (info.Length > MaxBytes) return Unusable(log, $"it is larger than {MaxBytes} bytes");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            var data = JsonSerializer.Deserialize(stream, GameJson.Default.LexiconData);
            if (data == null) return Unusable(log, "it holds null");
            var lexicon = Lexicon.From(data);
            return lexicon.WordCount == 0 ? Unusable(log, "it holds no playable word") : lexicon;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Unusable(log, e.Message);
        }
    }

    private static Lexicon? Unusable(IEventLog? log, string why)
    {
        log?.Write($"the lexicon could not be read: {why}");
        return null;
    }
}
