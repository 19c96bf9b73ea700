namespace Quorvane;

/// <summary>
/// Finds each word of the list read anywhere but on its own cells (a word left out has none). A reading that lies wholly inside
/// another placed word is unavoidable (the list holds a word inside another) and only named; any
/// other gets its filler cells marked for a redraw, or asks for a new placement when it has none.
/// </summary>
internal struct RepeatFinder(PlacedWord?[] placed, bool[] filler, bool[] marked, int columns) : IBoardMatchVisitor
{
    public bool Marked { get; private set; }

    public bool NeedsNewPlacement { get; private set; }

    public List<int>? Repeated { get; private set; }

    public List<int>? InsideAnother { get; private set; }

    public bool OnMatch(int pattern, int column, int row, BoardDirection direction, int length)
    {
        if (placed[pattern] is { } own)
        {
            if (own.Column == column && own.Row == row && own.Direction == direction) return true;
            var last = own.LastCell;
            // A word that reads the same both ways is read backwards on its own cells.
            if (last.Column == column && last.Row == row && own.Direction.Reverse() == direction) return true;
        }
        if (LiesInsideAnother(pattern, column, row, direction, length))
        {
            (InsideAnother ??= []).Add(pattern);
            return true;
        }
        (Repeated ??= []).Add(pattern);
        if (FillerCells.Mark(filler, marked, columns, column, row, direction, length)) Marked = true;
        else NeedsNewPlacement = true;
        return true;
    }

    private readonly bool LiesInsideAnother(int pattern, int column, int row, BoardDirection direction, int length)
    {
        var first = new BoardCell(column, row);
        var last = new BoardCell(column + (length - 1) * direction.Dx(), row + (length - 1) * direction.Dy());
        for (var w = 0; w < placed.Length; w++)
        {
            if (w == pattern || placed[w] is not { } other) continue;
            if (other.IndexOf(first) >= 0 && other.IndexOf(last) >= 0) return true;
        }
        return false;
    }
}
