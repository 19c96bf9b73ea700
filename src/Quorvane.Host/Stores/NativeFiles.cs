using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Host;

/// <summary>
/// The two file calls .NET leaves out, on Linux: syncing a directory, so that a rename survives a power
/// cut, and a lock the kernel drops when the process dies. Elsewhere both do nothing more than .NET does.
/// </summary>
internal static partial class NativeFiles
{
    private const string Libc = "libc.so.6";
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000; // the same on every Linux architecture .NET runs on
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;

    /// <summary>Makes the directory's entries (a rename into it) durable; a directory that cannot be opened is left as it is.</summary>
    public static void SyncDirectory(string path)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Open(path, ReadOnly | CloseOnExec);
        if (fd < 0) return;
        _ = FSync(fd);
        _ = Close(fd);
    }

    /// <summary>
    /// Takes an exclusive lock on an open file without waiting; false when another process holds it.
    /// .NET takes the same lock for an unshared stream unless its file locking is switched off; asking
    /// again keeps the lock when it is.
    /// </summary>
    public static bool TryLock(SafeFileHandle file)
    {
        if (!OperatingSystem.IsLinux()) return true;
        return FLock((int)file.DangerousGetHandle(), LockExclusive | LockNoWait) == 0;
    }

    [LibraryImport(Libc, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport(Libc, EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport(Libc, EntryPoint = "flock")]
    private static partial int FLock(int fd, int operation);
}
