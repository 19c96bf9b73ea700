namespace Quorvane;

/// <summary>One placement with its filler, and what its checks left.</summary>
internal readonly record struct FilledBoard(
    char[] Letters, PlacedWord?[] Placed, int Blocked, List<int>? Repeated, List<int>? InsideAnother, bool NeedsNewPlacement)
{
    public int PlacedCount => Placed.Count(p => p != null);

    public bool IsClean => Blocked == 0 && (Repeated?.Count ?? 0) == 0;

    /// <summary>More words placed wins; then fewer problems left.</summary>
    public bool IsBetterThan(FilledBoard other)
    {
        if (PlacedCount != other.PlacedCount) return PlacedCount > other.PlacedCount;
        return Blocked + (Repeated?.Count ?? 0) < other.Blocked + (other.Repeated?.Count ?? 0);
    }
}
