namespace Quorvane;

/// <summary>How much of a progress file a read could use.</summary>
public enum PlayerStatsReading
{
    /// <summary>Not a JSON object: nothing was taken from it.</summary>
    Unreadable,

    /// <summary>Everything in it was taken as it stands.</summary>
    Whole,

    /// <summary>Some of it was taken, some dropped or changed: a save would not write it back the same.</summary>
    Partial,
}
