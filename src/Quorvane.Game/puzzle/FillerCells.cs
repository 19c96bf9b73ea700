namespace Quorvane;

/// <summary>The filler cells under an unwanted reading, marked for a redraw.</summary>
internal static class FillerCells
{
    /// <summary>Marks the reading's filler cells; false when it has none, so only a new placement can undo it.</summary>
    public static bool Mark(bool[] filler, bool[] marked, int columns, int column, int row, BoardDirection direction, int length)
    {
        var anyFiller = false;
        for (var i = 0; i < length; i++)
        {
            var cell = (row + i * direction.Dy()) * columns + column + i * direction.Dx();
            if (!filler[cell]) continue;
            marked[cell] = true;
            anyFiller = true;
        }
        return anyFiller;
    }
}
