using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Host;

/// <summary>
/// Records read from JSON files under a content folder: "WordData/Level7" is "WordData/Level7.json".
/// Each folder holds records of one type, so asking for another type finds nothing. A missing, empty,
/// oversized or malformed file, or a name that would leave the folder, finds nothing too; a record asked for
/// that is missing or cannot be read is written to the log, once. Records are read once and kept: they are read-only.
/// </summary>
public sealed class JsonResourceStore(string root, JsonSerializerContext context, IEventLog? log = null) : IResourceStore
{
    private const long MaxBytes = 1 << 20;

    private readonly Dictionary<string, Type> _folderTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>Declares that the records in a folder ("WordData") are of type T.</summary>
    public JsonResourceStore Map<T>(string folder) where T : class
    {
        _folderTypes[folder] = typeof(T);
        return this;
    }

    public T? Load<T>(string name) where T : class
    {
        if (!IsPlainName(name)) return null;
        var slash = name.LastIndexOf('/');
        var folder = slash < 0 ? "" : name[..slash];
        if (!_folderTypes.TryGetValue(folder, out var type) || type != typeof(T)) return null;
        if (!_cache.TryGetValue(name, out var record))
        {
            record = Read(name, type);
            _cache[name] = record;
        }
        return record as T;
    }

    private object? Read(string name, Type type)
    {
        var path = Path.Combine(Root, name + ".json");
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Unreadable(name, Directory.Exists(path) ? "it is a folder" : "it is missing");
            if (info.Length == 0) return Unreadable(name, "it is empty");
            if (info.Length > MaxBytes) return Unreadable(name, $"it is larger than {MaxBytes} bytes");
            var typeInfo = context.GetTypeInfo(type);
            if (typeInfo == null) return null;
            using var stream = info.OpenRead();
            return JsonSerializer.Deserialize(stream, typeInfo) ?? Unreadable(name, "it holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Unreadable(name, e.Message);
        }
    }

    private object? Unreadable(string name, string why)
    {
        log?.Write($"the record {name} could not be read: {why}");
        return null;
    }

    /// <summary>Names are folders and a file name of letters, digits, '-' and '_': nothing can point outside the root.</summary>
    private static bool IsPlainName(string name)
    {
        if (name.Length == 0 || name[0] == '/' || name[^1] == '/' || name.Contains("//", StringComparison.Ordinal)) return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '/' or '-' or '_')) return false;
        return true;
    }
}
