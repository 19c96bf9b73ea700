namespace Quorvane.Tests;

/// <summary>Draws given in advance, one per call, checked against the range asked for.</summary>
internal sealed class ScriptedDraws(IEnumerable<int> values) : IBoardDraws
{
    private readonly Queue<int> _values = new(values);

    public int Used { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        var value = _values.Count > 0 ? _values.Dequeue() : throw new InvalidOperationException($"Draw {Used + 1} was not scripted.");
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        Used++;
        return value;
    }
}
