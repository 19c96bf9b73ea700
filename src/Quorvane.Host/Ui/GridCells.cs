namespace Quorvane.Host;

/// <summary>
/// A grid's form in one shape of window: how many columns, the cell, the gaps between cells, and how far
/// below the box's top the first row starts. The grid is centred across the box.
/// </summary>
public readonly record struct GridCells(int Columns, Vec2 Cell, Vec2 Gap, float Top = 0);
