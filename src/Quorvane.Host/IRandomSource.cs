namespace Quorvane.Host;

/// <summary>Uniform random integers, the only randomness the game uses.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
