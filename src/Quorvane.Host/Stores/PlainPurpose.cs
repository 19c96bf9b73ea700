namespace Quorvane.Host;

/// <summary>What a data file is opened for.</summary>
internal enum PlainPurpose
{
    /// <summary>Read only; a link is followed to see what it names.</summary>
    Reading,

    /// <summary>Written at its end, made when missing; a link is not followed.</summary>
    Appending,

    /// <summary>Opened to be locked, made when missing; a link is not followed.</summary>
    Locking,
}
