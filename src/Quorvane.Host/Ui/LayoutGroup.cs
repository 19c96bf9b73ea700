namespace Quorvane.Host;

/// <summary>
/// Places the active children of its object in a grid that wraps: left to right, then the next row,
/// each child in a cell of <see cref="CellSize"/>, the rows centred in the box.
/// </summary>
public sealed class LayoutGroup : Component
{
    public Vec2 CellSize { get; set => Change(ref field, value); } = new(300, 80);

    public Vec2 Spacing { get; set => Change(ref field, value); } = new(10, 10);

    public Rect SlotOf(SceneObject child)
    {
        var box = Object.Get<UiBox>();
        var area = box?.Rect ?? UiBox.ParentRect(Object);
        var columns = Math.Max(1, (int)((area.width + Spacing.x) / (CellSize.x + Spacing.x)));
        var count = 0;
        var index = -1;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++) // an index loop: the renderer asks every frame, so no enumerator
        {
            var c = children[i];
            if (!c.ShownSelf || c.IsDestroyed) continue;
            if (c == child) index = count;
            count++;
        }
        if (index < 0) return new Rect(area.x, area.y, 0, 0);
        var row = index / columns;
        var col = index % columns;
        var inRow = Math.Min(columns, count - row * columns);
        var rowWidth = inRow * CellSize.x + (inRow - 1) * Spacing.x;
        var left = area.x + (area.width - rowWidth) * 0.5f + col * (CellSize.x + Spacing.x);
        var top = area.y + row * (CellSize.y + Spacing.y);
        return new Rect(left, top, CellSize.x, CellSize.y);
    }
}
