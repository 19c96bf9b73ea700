using System.Net.Sockets;
using System.Text;

namespace Quorvane.Desktop;

/// <summary>
/// Speaks through a running speech-dispatcher, by its plain text protocol over its local socket: a
/// command a line, each answered by a three-digit code (a dash after the code while more lines follow).
/// A line to speak is sent between SPEAK and a lone dot, a dot opening a line of it doubled.
/// </summary>
internal sealed class SsipVoice : IVoice
{
    private const int ReplyTimeoutMs = 2000;

    private readonly Socket _socket;
    private readonly NetworkStream _stream;
    private readonly StreamReader _reader;

    private SsipVoice(Socket socket)
    {
        _socket = socket;
        _stream = new NetworkStream(socket, ownsSocket: true);
        _reader = new StreamReader(_stream, new UTF8Encoding(false));
    }

    /// <summary>The socket where a session's speech-dispatcher listens: $XDG_RUNTIME_DIR/speech-dispatcher/speechd.sock.</summary>
    public static string? SocketPath(Func<string, string?> environment) =>
        environment("XDG_RUNTIME_DIR") is { Length: > 0 } dir ? Path.Combine(dir, "speech-dispatcher", "speechd.sock") : null;

    /// <summary>Connects and names the client; null when nothing answers there as speech-dispatcher does.</summary>
    public static SsipVoice? Open(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
        {
            ReceiveTimeout = ReplyTimeoutMs,
            SendTimeout = ReplyTimeoutMs,
        };
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            var voice = new SsipVoice(socket);
            if (voice.Command("SET SELF CLIENT_NAME \"" + Environment.UserName + ":quorvane:narrator\"") / 100 == 2) return voice;
            voice.Dispose();
            return null;
        }
        catch (Exception e) when (e is SocketException or IOException)
        {
            socket.Dispose();
            return null;
        }
    }

    public bool Speak(string line)
    {
        try
        {
            Command("CANCEL SELF");
            if (Command("SPEAK") != 230) return false;
            var text = new StringBuilder();
            foreach (var part in line.Split('\n'))
            {
                var l = part.TrimEnd('\r');
                text.Append(l.StartsWith('.') ? "." + l : l).Append("\r\n");
            }
            text.Append(".\r\n");
            Send(text.ToString());
            return ReadReply() / 100 == 2;
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException)
        {
            return false;
        }
    }

    public void Stop()
    {
        try { Command("CANCEL SELF"); }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException) { }
    }

    private int Command(string command)
    {
        Send(command + "\r\n");
        return ReadReply();
    }

    private void Send(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        _stream.Write(bytes);
        _stream.Flush();
    }

    /// <summary>Reads one reply to its last line, "NNN text"; -1 for an answer that is not one.</summary>
    private int ReadReply()
    {
        while (true)
        {
            var line = _reader.ReadLine();
            if (line == null || line.Length < 4 || !int.TryParse(line.AsSpan(0, 3), out var code)) return -1;
            if (line[3] == ' ') return code;
        }
    }

    public void Dispose()
    {
        try { Send("QUIT\r\n"); }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException) { }
        _reader.Dispose();
        _socket.Dispose();
    }
}
