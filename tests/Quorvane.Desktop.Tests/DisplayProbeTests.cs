/*
 * Tests the two halves of the display check: DisplayProbe splits a display name into host and
 * number, and UnixSocketProbe finds out whether anything listens on a socket. The second half is
 * tried against a real listening socket made here.
 */
using System.Net.Sockets;
namespace Quorvane.Desktop.Tests;

/// <summary>Reading DISPLAY into the server to ask, before the native window code gets to crash on it.</summary>
public sealed class DisplayProbeTests
{
    /// <summary>
    /// The part after the dot is the screen and is dropped: "localhost:10.1" gives host "localhost"
    /// and number 10.
    /// </summary>
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":97.0", "", 97)]
    [InlineData("unix:3", "unix", 3)]
    [InlineData("localhost:10.1", "localhost", 10)]
    public void A_display_name_gives_its_host_and_number(string display, string host, int number)
    {
        Assert.True(DisplayProbe.TryParse(display, out var h, out var n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("0")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData("host:-1")]
    public void A_malformed_display_is_refused_in_one_line(string display)
    {
        Assert.False(DisplayProbe.TryParse(display, out _, out _));
        Assert.Contains(display, DisplayProbe.Problem(display));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_listening_socket_answers_by_path_or_abstract_name_and_a_missing_one_does_not(bool isAbstract)
    {
        if (!OperatingSystem.IsLinux()) return;
        var name = Path.Combine(Path.GetTempPath(), $"quorvane-probe-{Guid.NewGuid():N}");
        // A leading NUL puts the name in Linux's abstract namespace, where no file is created.
        var path = isAbstract ? "\0" + name : name;
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(path));
        // Connections queue up once the socket listens, so the probe succeeds without an Accept.
        server.Listen();
        try
        {
            Assert.True(UnixSocketProbe.CanConnect(path));
            Assert.False(UnixSocketProbe.CanConnect(path + "-missing"));
        }
        finally { File.Delete(name); }
    }
}
