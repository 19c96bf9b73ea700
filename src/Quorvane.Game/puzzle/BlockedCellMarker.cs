namespace Quorvane;

/// <summary>
/// Marks the filler cells of each blocklisted word read outside a single placed word; one spelled by
/// placed letters alone asks for a new placement instead.
/// </summary>
internal struct BlockedCellMarker(IReadOnlyList<PlacedWord> placed, bool[] filler, bool[] marked, int columns) : IBoardMatchVisitor
{
    public bool Marked { get; private set; }

    public bool NeedsNewPlacement { get; private set; }

    public int Found { get; private set; }

    public bool OnMatch(int pattern, int column, int row, BoardDirection direction, int length)
    {
        if (BoardWords.LiesInsideOne(placed, column, row, direction, length)) return true;
        Found++;
        if (FillerCells.Mark(filler, marked, columns, column, row, direction, length)) Marked = true;
        else NeedsNewPlacement = true;
        return true;
    }
}
