namespace Quorvane;

/// <summary>
/// One of the eight ways a word can run over a board. Rows count downwards as printed (row 0 is the
/// first line of <see cref="Board.ToText"/>), so Down adds one to the row.
/// </summary>
public enum BoardDirection
{
    Right,
    Down,
    DownRight,
    DownLeft,
    Left,
    Up,
    UpLeft,
    UpRight,
}
