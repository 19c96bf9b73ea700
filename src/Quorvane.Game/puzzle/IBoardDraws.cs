namespace Quorvane;

/// <summary>Where a board maker takes its random draws from.</summary>
public interface IBoardDraws
{
    /// <summary>A uniform integer from minInclusive up to but not including maxExclusive; minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
