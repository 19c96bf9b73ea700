namespace Quorvane;

/// <summary>A word hidden on a board: its first cell and the direction it reads in.</summary>
public sealed record PlacedWord(string Word, int Column, int Row, BoardDirection Direction)
{
    public int Length => Word.Length;

    /// <summary>The cell of the word's letter at <paramref name="index"/>.</summary>
    public BoardCell CellAt(int index) => new(Column + index * Direction.Dx(), Row + index * Direction.Dy());

    /// <summary>The cells it covers, from first letter to last.</summary>
    public IReadOnlyList<BoardCell> Cells
    {
        get
        {
            var cells = new BoardCell[Word.Length];
            for (var i = 0; i < cells.Length; i++) cells[i] = CellAt(i);
            return cells;
        }
    }

    public BoardCell LastCell => CellAt(Word.Length - 1);

    /// <summary>The index of the word's letter on this cell, or -1 when the word does not cover it.</summary>
    public int IndexOf(BoardCell cell)
    {
        var dx = Direction.Dx();
        var dy = Direction.Dy();
        var i = dx != 0 ? (cell.Column - Column) * dx : (cell.Row - Row) * dy;
        if (i < 0 || i >= Word.Length) return -1;
        return CellAt(i) == cell ? i : -1;
    }

    public override string ToString() => $"{Word} from ({Column}, {Row}) {Direction}";
}
