using System.Globalization;
using System.Text;

namespace Quorvane.Host;

/// <summary>
/// quorvane.log in the data directory, time-stamped lines appended. Past its size limit it is renamed to
/// quorvane.log.1 (replacing the older one) and begun again, so the two never hold more than twice the
/// limit. A log or old log that is a link is never written through: the log then stays silent. Any
/// failure to write is swallowed: a log must not stop the game.
/// </summary>
public sealed class FileEventLog : IEventLog
{
    public const string FileName = "quorvane.log";
    public const long DefaultMaxBytes = 256 * 1024;

    private readonly TimeProvider _time;
    private readonly long _maxBytes;
    private readonly Lock _gate = new();

    public FileEventLog(string directory, TimeProvider? time = null, long maxBytes = DefaultMaxBytes)
    {
        _time = time ?? TimeProvider.System;
        _maxBytes = maxBytes;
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
                var log = new FileInfo(Path);
                if (log.LinkTarget != null) return;
                if (log.Exists && log.Length + bytes.Length > _maxBytes)
                    File.Move(Path, OldPath, overwrite: true); // a rename: a link there is replaced, never followed
                using var stream = new FileStream(Path, new FileStreamOptions
                {
                    Mode = FileMode.Append,
                    Access = FileAccess.Write,
                    Share = FileShare.ReadWrite | FileShare.Delete,
                });
                stream.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>One event never takes more than a quarter of the log.</summary>
    private string Bounded(string message)
    {
        var most = (int)Math.Min(_maxBytes / 4, int.MaxValue);
        return message.Length <= most ? message : message[..most] + " (cut short)";
    }
}
