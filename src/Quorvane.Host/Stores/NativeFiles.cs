using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.Host;

/// <summary>
/// The file calls .NET leaves out, on Linux: syncing a directory, so that a rename survives a power cut; a
/// lock the kernel drops when the process dies; and an open that neither waits on a FIFO nor follows a
/// link when asked not to, with the type of what was opened. Elsewhere they do no more than .NET does.
/// </summary>
internal static partial class NativeFiles
{
    private const string Libc = "libc.so.6";
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NoWait = 0x800;
    private const int CloseOnExec = 0x80000; // the same on every Linux architecture .NET runs on
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int EmptyPath = 0x1000;
    private const uint StatType = 1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int CreateMode = 0x1B6; // 0666, less the umask

    // The errors that say the name is there but is no plain file: a link (not followed), a folder, a FIFO with nobody reading.
    private const int NoSuchDeviceOrAddress = 6, IsADirectory = 21, TooManyLinks = 40;

    /// <summary>Makes the directory's entries (a rename into it) durable; a directory that cannot be opened is left as it is.</summary>
    public static void SyncDirectory(string path)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Open(path, ReadOnly | CloseOnExec, 0);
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

    /// <summary>
    /// Opens a regular file and nothing else, never waiting: a FIFO, a device or a folder there, or a link
    /// where <paramref name="purpose"/> follows none, gives <see cref="PlainOpen.NotPlain"/>. Reading follows
    /// a link to see what it names; appending and locking create the file when it is missing.
    /// </summary>
    public static PlainOpen OpenPlain(string path, PlainPurpose purpose, out SafeFileHandle? handle)
    {
        handle = null;
        if (!OperatingSystem.IsLinux()) return OpenElsewhere(path, purpose, out handle);
        var flags = NoWait | CloseOnExec | purpose switch
        {
            PlainPurpose.Reading => ReadOnly,
            PlainPurpose.Appending => WriteOnly | Create | Append | NoFollow,
            // A lock needs no write access: a lock file made read-only still holds the directory.
            _ => ReadOnly | Create | NoFollow,
        };
        var fd = Open(path, flags, CreateMode);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchDeviceOrAddress or IsADirectory or TooManyLinks) return PlainOpen.NotPlain;
            return error is 2 ? PlainOpen.Missing : PlainOpen.Failed; // ENOENT
        }
        var opened = new SafeFileHandle(fd, ownsHandle: true);
        if (!IsRegular(fd))
        {
            opened.Dispose();
            return PlainOpen.NotPlain;
        }
        handle = opened;
        return PlainOpen.Opened;
    }

    private static PlainOpen OpenElsewhere(string path, PlainPurpose purpose, out SafeFileHandle? handle)
    {
        handle = null;
        try
        {
            if (Directory.Exists(path)) return PlainOpen.NotPlain;
            if (purpose != PlainPurpose.Reading && new FileInfo(path).LinkTarget != null) return PlainOpen.NotPlain;
            handle = purpose switch
            {
                PlainPurpose.Reading => File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete),
                PlainPurpose.Appending => File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete),
                _ => File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None),
            };
            return PlainOpen.Opened;
        }
        catch (FileNotFoundException) { return PlainOpen.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return PlainOpen.Failed; }
    }

    /// <summary>statx on the open descriptor: its layout, unlike stat's, is the same on every architecture.</summary>
    private static unsafe bool IsRegular(int fd)
    {
        var buffer = stackalloc byte[256];
        if (StatX(fd, "", EmptyPath, StatType, buffer) != 0) return false;
        var mode = *(ushort*)(buffer + 28);
        return (mode & TypeMask) == RegularType;
    }

    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
        ? 0x8000
        : 0x20000;

    [LibraryImport(Libc, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport(Libc, EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatX(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport(Libc, EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport(Libc, EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport(Libc, EntryPoint = "flock")]
    private static partial int FLock(int fd, int operation);
}
