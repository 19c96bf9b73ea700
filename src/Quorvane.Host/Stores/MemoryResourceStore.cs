/*
 * Answers loads by exact, case-sensitive name from what was added, noting the name of each
 * request.
 */
namespace Quorvane.Host;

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
        // The cast turns a record of another type into null, just like a missing name.
        return _records.GetValueOrDefault(name) as T;
    }
}
