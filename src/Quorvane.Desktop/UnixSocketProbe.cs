using System.Runtime.InteropServices;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>
/// Whether something listens on a local socket, asked of libc on Linux: the managed sockets would cost
/// the start more in loading than the question takes. A leading NUL names an abstract socket.
/// </summary>
internal static unsafe partial class UnixSocketProbe
{
    private const string Libc = "libc.so.6";
    private const int AddressFamilyUnix = 1;
    private const int StreamCloseOnExec = 1 | 0x80000;
    private const int PathCapacity = 108;

    [StructLayout(LayoutKind.Sequential)]
    private struct Address
    {
        public ushort Family;
        public fixed byte Path[PathCapacity];
    }

    public static bool CanConnect(string path)
    {
        var bytes = Encoding.UTF8.GetBytes(path);
        var isAbstract = bytes.Length > 0 && bytes[0] == 0;
        // A path is written with its terminating NUL; an abstract name is exactly its bytes.
        var length = bytes.Length + (isAbstract ? 0 : 1);
        if (length > PathCapacity) return false;
        var address = new Address { Family = AddressFamilyUnix };
        bytes.CopyTo(new Span<byte>(address.Path, PathCapacity));
        var fd = Socket(AddressFamilyUnix, StreamCloseOnExec, 0);
        if (fd < 0) return false;
        var connected = Connect(fd, &address, (uint)(sizeof(ushort) + length)) == 0;
        _ = Close(fd);
        return connected;
    }

    [LibraryImport(Libc, EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport(Libc, EntryPoint = "connect")]
    private static partial int Connect(int fd, Address* address, uint length);

    [LibraryImport(Libc, EntryPoint = "close")]
    private static partial int Close(int fd);
}
