namespace Quorvane.Host;

/// <summary>Writes down what would be said, for tests.</summary>
public sealed class RecordingSpeaker : ISpeaker
{
    public List<string> Lines { get; } = [];

    public int Stops { get; private set; }

    public void Say(string line) => Lines.Add(line);

    public void Stop() => Stops++;
}
