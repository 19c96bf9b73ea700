using System.Globalization;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Quorvane.Desktop;

/// <summary>
/// Whether an X display can be reached. The native window library crashes the process when it finds
/// none, so on Linux the server is asked first, with one cheap connection that is closed at once.
/// </summary>
internal static class DisplayProbe
{
    private const int TcpTimeoutMs = 1000;

    /// <summary>Null when a window can be tried; otherwise why not, in one line.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(display)) return "no display to open a window on: DISPLAY is not set";
        if (!TryParse(display, out var host, out var number))
            return $"no display to open a window on: DISPLAY '{display}' is not of the form [host]:N";
        return Reachable(host, number) ? null : $"no display to open a window on: nothing answers at DISPLAY '{display}'";
    }

    public static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = -1;
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private static bool Reachable(string host, int number)
    {
        if (host is "" or "unix")
        {
            var path = $"/tmp/.X11-unix/X{number}";
            // Servers listen on the file, on the abstract name, or on both.
            return TryUnix(path) || TryUnix("\0" + path);
        }
        if (host.StartsWith('/')) return TryUnix(host); // a launchd-style socket path
        return TryTcp(host, 6000 + number);
    }

    // The socket library is reached only where the libc probe is not: loading it costs half a megabyte.
    private static bool TryUnix(string path) => OperatingSystem.IsLinux() ? UnixSocketProbe.CanConnect(path) : TryUnixSocket(path);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool TryUnixSocket(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool TryTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TcpTimeoutMs) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }
}
