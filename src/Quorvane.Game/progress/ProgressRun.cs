namespace Quorvane;

/// <summary>
/// What one run knows of the progress file, kept across loads of the game screen: once the file has been
/// read, the record in memory is the truth, so a screen loaded again neither resets it nor reads the file
/// over it (while saves fail, the file is older than what the player made). Its guard keeps whether the
/// original must still be kept aside before a save replaces it; and it keeps why the last save failed, if it did.
/// </summary>
public sealed class ProgressRun
{
    internal GuardedDataFile File { get; } = new(SaveLoadManager.PlayerStatsKey, PlayerStatsFile.MaxBytes);

    public bool RecordRead => File.IsRead;

    public string? SaveProblem { get; set; }
}
