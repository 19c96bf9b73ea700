using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// One data file kept as the progress file is kept, for a whole run. It is read once before anything is
/// written, or a save would put start values over it. An unreadable file (not JSON, too large, no
/// permission, no regular file) is renamed aside at once; of a file read only in part a copy is kept just
/// before the first save replaces it, so the file stays in place, whole, should that write fail. Each
/// write is the directory's own: a fresh temporary file, flushed, renamed over the old one. Files never
/// share one guard, so a damaged one never touches another.
/// </summary>
internal sealed class GuardedDataFile(string fileName, long maxBytes)
{
    private bool _keepOriginal;

    public string FileName { get; } = fileName;

    /// <summary>False until <see cref="Read"/> has run: nothing is written before.</summary>
    public bool IsRead { get; private set; }

    /// <summary>Hands the stored text, if any, to <paramref name="take"/>, which says how much of it it could use.</summary>
    public void Read(IDataDirectory data, Func<string, PlayerStatsReading> take)
    {
        if (data.Exists(FileName))
        {
            var text = data.ReadText(FileName, maxBytes);
            var reading = text == null ? PlayerStatsReading.Unreadable : take(text);
            if (reading == PlayerStatsReading.Unreadable) _keepOriginal = data.SetAside(FileName) == null;
            else _keepOriginal = reading == PlayerStatsReading.Partial;
        }
        IsRead = true;
    }

    /// <summary>Replaces the file; null when that worked, else why not, in the player's words.</summary>
    public string? Write(IDataDirectory data, string text)
    {
        if (!IsRead) throw new InvalidOperationException($"{FileName} is written before it was read.");
        if (_keepOriginal && data.Exists(FileName) && data.KeepCopy(FileName) == null)
            return data.WriteProblem ?? "the old file could not be kept aside";
        _keepOriginal = false;
        return data.WriteText(FileName, text) ? null : data.WriteProblem ?? "the file could not be written";
    }
}
