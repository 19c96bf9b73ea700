namespace Quorvane.Host;

/// <summary>A log kept in memory, for tests.</summary>
public sealed class MemoryEventLog : IEventLog
{
    public List<string> Lines { get; } = [];

    public void Write(string message)
    {
        lock (Lines) Lines.Add(message);
    }
}
