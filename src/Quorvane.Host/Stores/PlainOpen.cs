namespace Quorvane.Host;

/// <summary>How opening a data file went.</summary>
internal enum PlainOpen
{
    Opened,

    /// <summary>Nothing of that name (and none was to be made).</summary>
    Missing,

    /// <summary>Something is there that is no regular file: a folder, a FIFO, a device, or a link not to be followed.</summary>
    NotPlain,

    /// <summary>Any other refusal: a permission, a read-only disk.</summary>
    Failed,
}
