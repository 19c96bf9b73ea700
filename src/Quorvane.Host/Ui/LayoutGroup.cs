namespace Quorvane.Host;

/// <summary>
/// Places the shown children of its object in a grid that wraps: left to right, then the next row, each child
/// in a cell of <see cref="CellSize"/>, the rows centred in the box. Hidden children take no cell. Cell and
/// spacing may differ by the window's shape.
/// </summary>
public sealed class LayoutGroup : LayoutContainer
{
    public PerShape<Vec2> CellSize { get; set => ChangeLayout(ref field, value); } = new Vec2(300, 80);

    public PerShape<Vec2> Spacing { get; set => ChangeLayout(ref field, value); } = new Vec2(10, 10);

    private protected override void LayOut(Rect area, IReadOnlyList<SceneObject> children, ScreenShape shape, List<Rect> slots)
    {
        var cell = CellSize.For(shape);
        var spacing = Spacing.For(shape);
        var columns = Math.Max(1, (int)((area.width + spacing.x) / (cell.x + spacing.x)));
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (Placed(children[i])) count++;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Placed(children[i]))
            {
                slots.Add(new Rect(area.x, area.y, 0, 0));
                continue;
            }
            var row = index / columns;
            var col = index % columns;
            index++;
            var inRow = Math.Min(columns, count - row * columns);
            var rowWidth = inRow * cell.x + (inRow - 1) * spacing.x;
            var left = area.x + (area.width - rowWidth) * 0.5f + col * (cell.x + spacing.x);
            var top = area.y + row * (cell.y + spacing.y);
            slots.Add(new Rect(left, top, cell.x, cell.y));
        }
    }
}
