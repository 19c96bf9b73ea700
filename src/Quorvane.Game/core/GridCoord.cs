namespace Quorvane;

/// <summary>A grid cell: x is the column, y the row; row 0 is the bottom row.</summary>
public readonly record struct GridCoord(int x, int y)
{
    public static GridCoord operator +(GridCoord a, GridCoord b) => new(a.x + b.x, a.y + b.y);

    public override string ToString() => $"({x}, {y})";
}
