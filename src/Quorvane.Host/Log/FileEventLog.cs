using System.Globalization;
using System.Text;

namespace Quorvane.Host;

/// <summary>
/// quorvane.log in the data directory, time-stamped lines appended. Past its size limit it is renamed to
/// quorvane.log.1 (replacing the older one) and begun again, so the two never hold more than twice the
/// limit. A log that is not a regular file (a link, a FIFO, a folder) is never written through nor waited
/// on: the log then stays silent, and says so once to whoever asked. Any failure to write is swallowed: a
/// log must not stop the game.
/// </summary>
public sealed class FileEventLog : IEventLog
{
    public const string FileName = "quorvane.log";
    public const long DefaultMaxBytes = 256 * 1024;

    private readonly TimeProvider _time;
    private readonly long _maxBytes;
    private readonly Lock _gate = new();
    private readonly Action<string>? _whenUnusable;
    private bool _saidUnusable;

    public FileEventLog(string directory, TimeProvider? time = null, long maxBytes = DefaultMaxBytes, Action<string>? whenUnusable = null)
    {
        _time = time ?? TimeProvider.System;
        _maxBytes = maxBytes;
        _whenUnusable = whenUnusable;
        Path = System.IO.Path.Combine(System.IO.Path.GetFullPath(directory), FileName);
    }

    public string Path { get; }

    public string OldPath => Path + ".1";

    // Written from the crash handler too, which may run on any thread.
    public void Write(string message)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        var bytes = Encoding.UTF8.GetBytes($"{stamp} {Bounded(message)}\n");
        lock (_gate)
        {
            try
            {
                if (Open() is not { } log) return;
                using (log)
                {
                    if (RandomAccess.GetLength(log) + bytes.Length > _maxBytes)
                    {
                        log.Dispose();
                        File.Move(Path, OldPath, overwrite: true); // a rename: a link there is replaced, never followed
                        if (Open() is not { } fresh) return;
                        using (fresh) RandomAccess.Write(fresh, bytes, 0);
                        return;
                    }
                    RandomAccess.Write(log, bytes, RandomAccess.GetLength(log));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private Microsoft.Win32.SafeHandles.SafeFileHandle? Open()
    {
        var opened = NativeFiles.OpenPlain(Path, PlainPurpose.Appending, out var handle);
        if (opened == PlainOpen.NotPlain && !_saidUnusable)
        {
            _saidUnusable = true;
            _whenUnusable?.Invoke($"{Path} is not a plain file, so nothing is logged");
        }
        return handle;
    }

    /// <summary>One event never takes more than a quarter of the log.</summary>
    private string Bounded(string message)
    {
        var most = (int)Math.Min(_maxBytes / 4, int.MaxValue);
        return message.Length <= most ? message : message[..most] + " (cut short)";
    }
}
