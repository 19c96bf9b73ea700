namespace Quorvane.ProgressFuzz;

/// <summary>What stands at a data file's name.</summary>
public enum FileShape
{
    /// <summary>A regular file holding the bytes.</summary>
    Regular,

    /// <summary>A named pipe nobody writes to.</summary>
    Fifo,

    /// <summary>A link to a device that never ends.</summary>
    LinkToZero,

    /// <summary>A link to a named pipe elsewhere.</summary>
    LinkToFifo,

    /// <summary>A link to a regular file elsewhere holding the bytes, which must never be written through.</summary>
    LinkToRegular,

    Folder,
}
