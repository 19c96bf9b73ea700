namespace Quorvane.Tests;

/// <summary>Records hub events by name, in the order they were raised.</summary>
public sealed class EventLog
{
    public List<string> Entries { get; } = [];

    public EventLog Watch(GameEvent e, string name)
    {
        e.Subscribe(() => Entries.Add(name));
        return this;
    }

    public EventLog Watch<T>(GameEvent<T> e, string name)
    {
        e.Subscribe(v => Entries.Add($"{name}({v})"));
        return this;
    }

    public int Count(string prefix) => Entries.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
