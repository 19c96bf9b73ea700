namespace Quorvane.Host;

/// <summary>A data directory in memory, for tests.</summary>
public sealed class MemoryDataDirectory : IDataDirectory
{
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public int Writes { get; private set; }

    public bool FailWrites { get; set; }

    /// <summary>The reason a write fails for while <see cref="FailWrites"/> is set.</summary>
    public string FailWritesWith { get; set; } = "the disk is full";

    /// <summary>Setting aside and copying aside fail, as in a read-only folder.</summary>
    public bool FailSetAside { get; set; }

    public string? WriteProblem { get; private set; }

    /// <summary>Files that are there but cannot be read, as with a permission the player lacks.</summary>
    public bool FailReads { get; set; }

    public bool Exists(string fileName) => Files.ContainsKey(fileName);

    public string? ReadText(string fileName, long maxBytes) =>
        !FailReads && Files.TryGetValue(fileName, out var t) && System.Text.Encoding.UTF8.GetByteCount(t) <= maxBytes ? t : null;

    public bool WriteText(string fileName, string text)
    {
        WriteProblem = FailWrites ? FailWritesWith : null;
        if (FailWrites) return false;
        Files[fileName] = text;
        Writes++;
        return true;
    }

    public string? SetAside(string fileName)
    {
        var aside = KeepCopy(fileName);
        if (aside != null) Files.Remove(fileName);
        return aside;
    }

    public string? KeepCopy(string fileName)
    {
        if (FailSetAside)
        {
            WriteProblem = "the data folder is read-only";
            return null;
        }
        if (!Files.TryGetValue(fileName, out var t)) return null;
        var n = 0;
        while (Files.ContainsKey($"{fileName}.corrupt-{n}")) n++;
        Files[$"{fileName}.corrupt-{n}"] = t;
        return $"{fileName}.corrupt-{n}";
    }
}
