using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// The narrator's voice on the desktop, on a thread of its own so that the game never waits for it. Only
/// the newest line waits there: one that comes while another is being said cuts it off, and any line not
/// yet begun is dropped for it. At the first line it picks a voice: speech-dispatcher where one is
/// running, else espeak-ng where installed, else none, which it says once in the log.
/// </summary>
internal sealed class DesktopSpeaker : ISpeaker, IDisposable
{
    private readonly Func<(IVoice? Voice, string Name)> _choose;
    private readonly IEventLog _log;
    private readonly object _gate = new();
    private Thread? _thread;
    private string? _pending;
    private bool _stopPending;
    private bool _disposed;
    private IVoice? _voice;
    private volatile bool _chosen;

    public DesktopSpeaker(Func<string, string?> environment, IEventLog log)
        : this(() => Choose(environment, log), log)
    {
    }

    /// <summary>With a voice of the caller's choosing, made on the speaker's thread at the first line.</summary>
    internal DesktopSpeaker(Func<(IVoice? Voice, string Name)> choose, IEventLog log)
    {
        _choose = choose;
        _log = log;
    }

    /// <summary>Which voice was picked ("speech-dispatcher", "espeak-ng" or "none"), once the first line has gone; for the log and tests.</summary>
    public string? VoiceName { get; private set; }

    public void Say(string line)
    {
        lock (_gate)
        {
            if (_disposed) return;
            _pending = line;
            _stopPending = true;
            _thread ??= Start();
            Monitor.Pulse(_gate);
        }
    }

    public void Stop()
    {
        lock (_gate)
        {
            if (_thread == null) return;
            _pending = null;
            _stopPending = true;
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>Waits (briefly) until the thread has taken every line given; for tests.</summary>
    public bool Drain(TimeSpan within)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < within)
        {
            lock (_gate)
                if (_pending == null && !_stopPending && _chosen) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    private Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Narrator voice" };
        thread.Start();
        return thread;
    }

    private void Run()
    {
        while (true)
        {
            string? line;
            bool stop;
            lock (_gate)
            {
                while (_pending == null && !_stopPending && !_disposed) Monitor.Wait(_gate);
                if (_disposed) break;
                (line, stop, _pending, _stopPending) = (_pending, _stopPending, null, false);
            }
            if (!_chosen)
            {
                (_voice, var name) = _choose();
                VoiceName = name;
                lock (_gate) _chosen = true;
            }
            if (stop && line == null) _voice?.Stop(); // a line cuts off the last by itself
            if (line != null && _voice != null && !_voice.Speak(line))
            {
                _log.Write($"Narrator: {VoiceName} stopped answering; the narrator is silent until the next run.");
                _voice.Dispose();
                _voice = null;
            }
        }
        _voice?.Dispose();
    }

    private static (IVoice? Voice, string Name) Choose(Func<string, string?> environment, IEventLog log)
    {
        if (SsipVoice.SocketPath(environment) is { } socket && File.Exists(socket) && SsipVoice.Open(socket) is { } ssip)
            return (ssip, "speech-dispatcher");
        if (EspeakVoice.Find(environment) is { } espeak) return (new EspeakVoice(espeak), EspeakVoice.Name);
        log.Write("Narrator: no voice: speech-dispatcher is not running and espeak-ng is not installed.");
        return (null, "none");
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            Monitor.Pulse(_gate);
        }
        _thread?.Join(2000);
    }
}
