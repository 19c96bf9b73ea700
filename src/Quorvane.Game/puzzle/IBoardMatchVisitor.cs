namespace Quorvane;

/// <summary>Told of each word a <see cref="BoardScan"/> reads; a struct, so the scan stays free of allocation.</summary>
public interface IBoardMatchVisitor
{
    /// <summary>A word read from its first cell in a direction; false stops the scan.</summary>
    bool OnMatch(int pattern, int column, int row, BoardDirection direction, int length);
}
