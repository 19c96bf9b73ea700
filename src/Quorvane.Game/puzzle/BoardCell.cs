namespace Quorvane;

/// <summary>A cell of a <see cref="Board"/>: its column from the left and its row from the first printed line.</summary>
public readonly record struct BoardCell(int Column, int Row)
{
    public override string ToString() => $"({Column}, {Row})";
}
