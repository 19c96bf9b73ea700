/*
 * Tests DesktopSpeaker with a socket server that plays speech-dispatcher, with a voice that blocks
 * on demand, and with no voice to be found; a last test runs espeak-ng itself and has sox measure
 * the sound. The speaker talks away from the caller's thread, so the tests use Drain, semaphores
 * or polling to wait for it. The lists of received and spoken lines are shared between threads and
 * are locked on themselves. The server must be listening before the speaker is given its first
 * line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The narrator's voices: speech-dispatcher's protocol against a stand-in, a real espeak-ng line, and no voice at all.</summary>
public sealed class VoiceTests
{
    /// <summary>Answers as speech-dispatcher does and writes down every line it is sent.</summary>
    private sealed class FakeDispatcher : IDisposable
    {
        private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        private readonly Thread _thread;

        public FakeDispatcher(string path)
        {
            // Bound and listening before the thread starts, so a client can connect as soon as the
            // constructor returns.
            _listener.Bind(new UnixDomainSocketEndPoint(path));
            _listener.Listen(1);
            _thread = new Thread(Serve) { IsBackground = true };
            _thread.Start();
        }

        public List<string> Received { get; } = [];

        private void Serve()
        {
            try { Answer(); }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { } // the client went: as the real one takes it
        }

        private void Answer()
        {
            // Serves a single client; when that conversation ends, the thread ends with it.
            using var client = _listener.Accept();
            using var stream = new NetworkStream(client);
            using var reader = new StreamReader(stream);
            using var writer = new StreamWriter(stream) { NewLine = "\r\n", AutoFlush = true };
            // True between SPEAK and the lone dot. Lines in that span are speech, recorded but
            // neither read as commands nor answered.
            var inText = false;
            for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
            {
                lock (Received) Received.Add(line);
                if (inText)
                {
                    if (line != ".") continue;
                    inText = false;
                    // A reply in two lines: the hyphen after the code says more follows, the space
                    // in the next line marks the last. A client that stopped at the first would
                    // take the second for the answer to its next command.
                    writer.WriteLine("225-7");
                    writer.WriteLine("225 OK MESSAGE QUEUED");
                }
                else if (line == "SPEAK") { inText = true; writer.WriteLine("230 OK RECEIVING DATA"); }
                else if (line.StartsWith("SET SELF CLIENT_NAME", StringComparison.Ordinal)) writer.WriteLine("208 OK CLIENT NAME SET");
                else if (line == "CANCEL SELF") writer.WriteLine("210 OK CANCELED");
                else if (line == "QUIT") { writer.WriteLine("231 HAPPY HACKING"); return; }
                else writer.WriteLine("300 ERROR");
            }
        }

        public void Dispose()
        {
            // Closing the listener breaks an Accept still waiting, and Serve swallows the
            // exception. It does not end a conversation under way, so the join is bounded.
            _listener.Dispose();
            _thread.Join(2000);
        }
    }

    private static string TempDir()
    {
        // Kept short because a socket is bound below it, and a Unix socket path has room for only
        // about a hundred bytes.
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-voice-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void Speech_dispatcher_is_told_who_speaks_each_line_cuts_off_the_last_and_a_line_s_leading_dot_is_doubled()
    {
        var dir = TempDir();
        Directory.CreateDirectory(Path.Combine(dir, "speech-dispatcher"));
        // Asks the voice's own code for the path, with the same lookup the speaker gets, so both
        // ends meet at one socket.
        var socket = SsipVoice.SocketPath(v => v == "XDG_RUNTIME_DIR" ? dir : null)!;
        using var server = new FakeDispatcher(socket);
        var log = new MemoryEventLog();
        using (var speaker = new DesktopSpeaker(v => v == "XDG_RUNTIME_DIR" ? dir : null, log))
        {
            speaker.Say("row 3, column 5, letter K");
            // Waits for the first line to be finished, or the next Say could replace it before it
            // was sent.
            Assert.True(speaker.Drain(TimeSpan.FromSeconds(5)));
            speaker.Say(".5 seconds\nleft");
            Assert.True(speaker.Drain(TimeSpan.FromSeconds(5)));
            Assert.Equal("speech-dispatcher", speaker.VoiceName);
        }
        List<string> got = [];
        // QUIT goes out when the speaker is disposed, and the server thread may note it a little
        // later, so the list is copied under its lock until QUIT shows up or five seconds pass.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(5) && !got.Contains("QUIT"); Thread.Sleep(5))
            lock (server.Received) got = [.. server.Received];
        Assert.StartsWith("SET SELF CLIENT_NAME \"", got[0], StringComparison.Ordinal);
        Assert.EndsWith(":quorvane:narrator\"", got[0], StringComparison.Ordinal);
        // A lone dot ends the message, so a text line that starts with one gets a second: ".5"
        // travels as "..5". The newline in the text makes two lines of one message, and CANCEL
        // SELF comes before each SPEAK, even the first.
        Assert.Equal(["CANCEL SELF", "SPEAK", "row 3, column 5, letter K", ".", "CANCEL SELF", "SPEAK", "..5 seconds", "left", ".", "QUIT"], got.Skip(1));
        Assert.Empty(log.Lines);
    }

    /// <summary>A voice that holds each line until told to let it go, as a slow one would.</summary>
    private sealed class HeldVoice : IVoice
    {
        /// <summary>
        /// Both count from zero: Started gains one each time Speak is entered, and each Release
        /// lets one call return.
        /// </summary>
        public readonly SemaphoreSlim Release = new(0);
        public readonly SemaphoreSlim Started = new(0);

        public List<string> Spoken { get; } = [];

        public bool Speak(string line)
        {
            // Recorded before Started is signalled, so a test that has waited on Started finds the
            // line in the list.
            lock (Spoken) Spoken.Add(line);
            Started.Release();
            // Gives up after ten seconds and reports failure, so a test that never releases it
            // cannot hang.
            return Release.Wait(TimeSpan.FromSeconds(10));
        }

        public void Stop() { }

        public void Dispose() { }
    }

    [Fact]
    public void Lines_given_while_the_voice_is_busy_never_queue_the_newest_is_said_next_and_the_rest_are_dropped()
    {
        var voice = new HeldVoice();
        using var speaker = new DesktopSpeaker(() => (voice, "held"), new MemoryEventLog());
        speaker.Say("row 1, column 1, letter A");
        // The first line must be in the voice's hands before more are given, or it could itself be
        // replaced as a waiting line.
        Assert.True(voice.Started.Wait(TimeSpan.FromSeconds(5)));
        // The voice is busy: these return at once, and only the last of them is kept.
        speaker.Say("A");
        speaker.Say("A B");
        speaker.Say("A B C");
        // Lets the first line finish; the speaker then takes the one line waiting, "A B C", which
        // has replaced "A" and "A B".
        voice.Release.Release();
        Assert.True(voice.Started.Wait(TimeSpan.FromSeconds(5)));
        voice.Release.Release();
        Assert.True(speaker.Drain(TimeSpan.FromSeconds(5)));
        lock (voice.Spoken) Assert.Equal(["row 1, column 1, letter A", "A B C"], voice.Spoken);
    }

    [Fact]
    public void With_no_voice_anywhere_lines_are_dropped_at_once_and_the_log_says_so_once()
    {
        var log = new MemoryEventLog();
        // Leaves nothing to find: no socket under the runtime directory, no program on the PATH,
        // and null for any other variable.
        using var speaker = new DesktopSpeaker(v => v == "PATH" ? "/nonexistent" : v == "XDG_RUNTIME_DIR" ? "/nonexistent" : null, log);
        for (var i = 0; i < 5; i++) speaker.Say("line " + i);
        speaker.Stop();
        Assert.True(speaker.Drain(TimeSpan.FromSeconds(5)));
        Assert.Equal("none", speaker.VoiceName);
        // Five lines went unspoken, yet only one entry is logged.
        Assert.Single(log.Lines);
        Assert.Contains("espeak-ng", log.Lines[0], StringComparison.Ordinal);
    }

    [VoiceFact]
    public void Espeak_ng_speaks_a_real_line_into_a_file_that_sox_finds_is_not_silence()
    {
        var espeak = EspeakVoice.Find(Environment.GetEnvironmentVariable) ?? throw new InvalidOperationException("espeak-ng is not on the PATH");
        var sox = VoiceFactAttribute.Sox ?? throw new InvalidOperationException("sox is not on the PATH");
        var wave = Path.Combine(TempDir(), "line.wav");
        var command = EspeakVoice.Command(espeak, "Found CAT: a small animal. 4 words left.", wave);
        Assert.Contains("-w", command.ArgumentList);
        using (var p = Process.Start(command)!)
        {
            // Closing the input means the program cannot wait on it, and reading the output to its
            // end before waiting keeps a full pipe from blocking its exit.
            p.StandardInput.Close();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            Assert.Equal(0, p.ExitCode);
        }
        // The stat effect prints its report to standard error, and -n means no output file is
        // written.
        var stat = new ProcessStartInfo(sox) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { wave, "-n", "stat" }) stat.ArgumentList.Add(a);
        using var s = Process.Start(stat)!;
        var report = s.StandardError.ReadToEnd();
        s.WaitForExit();
        var rms = Regex.Match(report, @"RMS\s+amplitude:\s+([0-9.]+)");
        var length = Regex.Match(report, @"Length \(seconds\):\s+([0-9.]+)");
        Assert.True(rms.Success && length.Success, report);
        Assert.True(double.Parse(length.Groups[1].Value, CultureInfo.InvariantCulture) > 0.5, report);
        // Amplitude is relative to a full scale of 1, and pure silence would give 0. Parsing is
        // culture-invariant because sox writes a decimal point.
        Assert.True(double.Parse(rms.Groups[1].Value, CultureInfo.InvariantCulture) > 0.01, report);
    }
}
