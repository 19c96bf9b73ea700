namespace Quorvane.ProgressFuzz;

public enum FirstSaveOutcome
{
    /// <summary>The original is still there, kept aside byte for byte, or written back with nothing lost.</summary>
    Kept,

    Crash,

    Hang,

    /// <summary>The original was written over, something of it lost, and no copy kept.</summary>
    ReplacedWithoutCopy,
}
