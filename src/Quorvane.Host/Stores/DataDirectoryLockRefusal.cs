namespace Quorvane.Host;

/// <summary>Why the data directory was not taken.</summary>
public enum DataDirectoryLockRefusal
{
    /// <summary>It was taken.</summary>
    None,

    /// <summary>Another game holds it.</summary>
    HeldElsewhere,

    /// <summary>Something other than a regular file is at the lock's name: it is left there, and no lock can be taken.</summary>
    NotAPlainFile,

    /// <summary>No lock file can be made there, as in a read-only directory.</summary>
    CannotBeMade,
}
