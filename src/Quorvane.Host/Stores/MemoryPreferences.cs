namespace Quorvane.Host;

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
