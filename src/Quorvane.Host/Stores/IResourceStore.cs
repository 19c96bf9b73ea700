namespace Quorvane.Host;

/// <summary>Read-only records by name ("WordData/Level7"). A missing, unreadable or mistyped record is simply not there.</summary>
public interface IResourceStore
{
    T? Load<T>(string name) where T : class;
}

/// <summary>A store with nothing in it.</summary>
public sealed class EmptyResourceStore : IResourceStore
{
    public T? Load<T>(string name) where T : class => null;
}

/// <summary>A store of records held in memory, for tests.</summary>
public sealed class MemoryResourceStore : IResourceStore
{
    private readonly Dictionary<string, object> _records = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    public MemoryResourceStore Add(string name, object record)
    {
        _records[name] = record;
        return this;
    }

    public T? Load<T>(string name) where T : class
    {
        Requests.Add(name);
        return _records.GetValueOrDefault(name) as T;
    }
}
