namespace Quorvane.Host;

/// <summary>
/// A grid's form in one shape of window: how many columns, the cell, the gaps between cells, how far below
/// the box's top the first row starts, and whether the cells fill each column down before the next (as a
/// list in two columns reads) rather than each row across. The grid is centred across the box.
/// </summary>
public readonly record struct GridCells(int Columns, Vec2 Cell, Vec2 Gap, float Top = 0, bool DownFirst = false);
