namespace Quorvane;

/// <summary>Reads every line of a letter grid in all eight directions through an automaton.</summary>
public static class BoardScan
{
    /// <summary>
    /// Walks every line of the row-major <paramref name="letters"/> in each of the eight directions and
    /// tells the visitor of every word of the automaton found, with the cell it starts on. A cell that
    /// is no capital letter breaks the line. Returns false when the visitor stopped it.
    /// </summary>
    public static bool Scan<TVisitor>(LetterAutomaton automaton, ReadOnlySpan<char> letters, int columns, int rows, ref TVisitor visitor)
        where TVisitor : struct, IBoardMatchVisitor
    {
        var directions = BoardDirections.All;
        for (var d = 0; d < directions.Count; d++)
        {
            var direction = directions[d];
            int dx = direction.Dx(), dy = direction.Dy();
            // A line starts on each cell whose cell before it lies off the board.
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    int px = column - dx, py = row - dy;
                    if ((uint)px < (uint)columns && (uint)py < (uint)rows) continue;
                    if (!ScanLine(automaton, letters, columns, rows, column, row, direction, ref visitor)) return false;
                }
            }
        }
        return true;
    }

    private static bool ScanLine<TVisitor>(LetterAutomaton automaton, ReadOnlySpan<char> letters, int columns, int rows,
        int column, int row, BoardDirection direction, ref TVisitor visitor)
        where TVisitor : struct, IBoardMatchVisitor
    {
        int dx = direction.Dx(), dy = direction.Dy();
        var state = 0;
        for (int x = column, y = row; (uint)x < (uint)columns && (uint)y < (uint)rows; x += dx, y += dy)
        {
            state = automaton.Step(state, letters[y * columns + x]);
            for (var s = automaton.PatternAt(state) >= 0 ? state : automaton.NextWithPattern(state); s > 0; s = automaton.NextWithPattern(s))
            {
                var pattern = automaton.PatternAt(s);
                var back = automaton.PatternLength(pattern) - 1;
                if (!visitor.OnMatch(pattern, x - back * dx, y - back * dy, direction, back + 1)) return false;
            }
        }
        return true;
    }
}
