using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Writes a crash and its stack to the log before the process ends, and tells the player where it went.
/// The frame loop's filter records the exception with the stack still whole; the process-wide handler
/// catches the rest (another thread, start-up). Each crash is written once.
/// </summary>
internal sealed class CrashLog(IEventLog log, string where)
{
    private object? _recorded;

    public void Install() => AppDomain.CurrentDomain.UnhandledException += (_, e) => Record(e.ExceptionObject);

    /// <summary>Records the exception; always false, so that as a filter it leaves the crash to run its course.</summary>
    public bool Record(object exception)
    {
        if (ReferenceEquals(Interlocked.Exchange(ref _recorded, exception), exception)) return false;
        log.Write($"crash: {exception}");
        Console.Error.WriteLine($"Quorvane: the game crashed; what happened is written in {where}");
        return false;
    }
}
