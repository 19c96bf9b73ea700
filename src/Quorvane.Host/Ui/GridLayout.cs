namespace Quorvane.Host;

/// <summary>
/// Places its object's children in a grid of fixed cells, in reading order, by their place among the
/// children: a hidden child keeps its cell empty, so that a page of buttons keeps its form when some are gone.
/// The grid's form may differ by the window's shape ("five columns in landscape, three in portrait").
/// </summary>
public sealed class GridLayout : LayoutContainer
{
    public required PerShape<GridCells> Cells { get; set => ChangeLayout(ref field, value); }

    private protected override void LayOut(Rect area, IReadOnlyList<SceneObject> children, ScreenShape shape, List<Rect> slots)
    {
        var grid = Cells.For(shape);
        var columns = Math.Max(1, grid.Columns);
        var pitch = grid.Cell + grid.Gap;
        var centre = area.x + area.width * 0.5f;
        var rows = Math.Max(1, (children.Count + columns - 1) / columns);
        for (var i = 0; i < children.Count; i++)
        {
            var col = grid.DownFirst ? i / rows : i % columns;
            var row = grid.DownFirst ? i % rows : i / columns;
            // From the centre, as a hand-placed cell would be, so that a grid lands on the same pixels.
            var x = centre + (col - (columns - 1) / 2f) * pitch.x - grid.Cell.x * 0.5f;
            var y = area.y + grid.Top + row * pitch.y;
            slots.Add(new Rect(x, y, grid.Cell.x, grid.Cell.y));
        }
    }
}
