namespace Quorvane.Tests;

/// <summary>Compares a placed word by its text and its cells in order.</summary>
internal sealed class PlacementComparer : IEqualityComparer<(string Word, List<GridCoord> Cells)>
{
    public bool Equals((string Word, List<GridCoord> Cells) x, (string Word, List<GridCoord> Cells) y) =>
        x.Word == y.Word && x.Cells.SequenceEqual(y.Cells);

    public int GetHashCode((string Word, List<GridCoord> Cells) obj) => obj.Word.GetHashCode(StringComparison.Ordinal);
}
