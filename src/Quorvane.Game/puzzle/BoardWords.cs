namespace Quorvane;

/// <summary>Questions about a stretch of cells and the words placed on a board.</summary>
internal static class BoardWords
{
    /// <summary>True when the stretch's first and last cells both lie on one placed word, so the word alone spells it.</summary>
    public static bool LiesInsideOne(IReadOnlyList<PlacedWord> placed, int column, int row, BoardDirection direction, int length)
    {
        var first = new BoardCell(column, row);
        var last = new BoardCell(column + (length - 1) * direction.Dx(), row + (length - 1) * direction.Dy());
        for (var w = 0; w < placed.Count; w++)
        {
            if (placed[w].IndexOf(first) >= 0 && placed[w].IndexOf(last) >= 0) return true;
        }
        return false;
    }
}
