namespace Quorvane.Host;

/// <summary>
/// The persistent data directory: whole small files by plain name. Writes replace a file atomically;
/// an unreadable file can be set aside or copied aside, never deleted.
/// </summary>
public interface IDataDirectory
{
    bool Exists(string fileName);

    /// <summary>The file's text, or null when it is missing, unreadable or larger than maxBytes.</summary>
    string? ReadText(string fileName, long maxBytes);

    /// <summary>Replaces the file with the text at once; false when the write failed (the old file stays whole).</summary>
    bool WriteText(string fileName, string text);

    /// <summary>Why the last write failed, in the player's words ("the disk is full"); null after a write that worked.</summary>
    string? WriteProblem { get; }

    /// <summary>Renames an unreadable file aside, as name.corrupt-(UTC time stamp); the new name, or null when that failed.</summary>
    string? SetAside(string fileName);

    /// <summary>
    /// Keeps a byte-for-byte copy of the file under a name like <see cref="SetAside"/>'s, leaving the file in
    /// place for a write to replace; the copy's name, or null when no copy could be made.
    /// </summary>
    string? KeepCopy(string fileName);
}
