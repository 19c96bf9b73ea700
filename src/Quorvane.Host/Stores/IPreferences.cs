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
