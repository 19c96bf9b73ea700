namespace Quorvane.Host;

/// <summary>Uniform random integers, the only randomness the game uses.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>A random source that repeats for the same seed.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly System.Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
