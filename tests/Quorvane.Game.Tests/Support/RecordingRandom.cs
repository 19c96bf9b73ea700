using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A seeded source that keeps every draw, so a test can check the range the game asked for.</summary>
public sealed class RecordingRandom(int seed = 7) : IRandomSource
{
    private readonly SeededRandom _inner = new(seed);

    public List<(int Min, int Max, int Result)> Draws { get; } = [];

    public int Range(int minInclusive, int maxExclusive)
    {
        var result = _inner.Range(minInclusive, maxExclusive);
        Draws.Add((minInclusive, maxExclusive, result));
        return result;
    }
}
