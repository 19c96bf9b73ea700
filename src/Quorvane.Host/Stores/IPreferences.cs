namespace Quorvane.Host;

/// <summary>Integers by key that outlive a run once saved.</summary>
public interface IPreferences
{
    int ReadInt(string key, int defaultValue);

    void WriteInt(string key, int value);

    bool Holds(string key);

    /// <summary>Writes the entries to persistent storage; a failed write keeps them in memory for the next try.</summary>
    void Save();
}

/// <summary>Preferences that live only as long as the run, for tests.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int Saves { get; private set; }

    public int ReadInt(string key, int defaultValue) => _values.GetValueOrDefault(key, defaultValue);

    public void WriteInt(string key, int value) => _values[key] = value;

    public bool Holds(string key) => _values.ContainsKey(key);

    public void Save() => Saves++;
}
