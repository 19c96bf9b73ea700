namespace Quorvane.Host;

/// <summary>
/// Stacks its object's children from the top, <see cref="Columns"/> abreast, each line as tall as the tallest
/// shown child in it (a child says its height by its box's size) and the children as wide as
/// <see cref="Width"/>. The lines are centred across the box, moved by <see cref="Offset"/>. Each of these
/// may differ by the window's shape.
/// </summary>
public sealed class RowsLayout : LayoutContainer
{
    public PerShape<int> Columns { get; set => ChangeLayout(ref field, value); } = 1;

    public required PerShape<float> Width { get; set => ChangeLayout(ref field, value); }

    /// <summary>Between two lines, and between two children side by side.</summary>
    public float Gap { get; set => ChangeLayout(ref field, value); }

    public float Top { get; set => ChangeLayout(ref field, value); }

    public PerShape<float> Offset { get; set => ChangeLayout(ref field, value); } = 0f;

    private readonly List<SceneObject> _order = [];

    /// <summary>
    /// Puts the children in places in this order rather than their own, which stays the drawing order. A list
    /// scrolled or narrowed keeps each word still shown in its row's object, which only moves, so the window can
    /// move its pixels instead of drawing them again.
    /// </summary>
    public void PlaceInOrder(IReadOnlyList<SceneObject> order)
    {
        var same = order.Count == _order.Count;
        for (var i = 0; same && i < order.Count; i++) same = order[i] == _order[i];
        if (same) return;
        _order.Clear();
        _order.AddRange(order);
        Object?.Scene.TouchLayout();
    }

    /// <summary>Lines step down by whole window pixels, so that rows moved together move by the same whole pixels.</summary>
    public bool WholePixelLines { get; set => ChangeLayout(ref field, value); }

    private protected override void LayOut(Rect area, IReadOnlyList<SceneObject> children, ScreenShape shape, List<Rect> slots)
    {
        var columns = Math.Max(1, Columns.For(shape));
        var width = Width.For(shape);
        var offset = Offset.For(shape);
        var count = children.Count;
        for (var i = 0; i < count; i++) slots.Add(default);
        // A child by its place; an order that no longer names every child is let go.
        var ordered = _order.Count == count;
        for (var k = 0; ordered && k < count; k++) ordered = IndexOf(children, _order[k]) >= 0;
        var y = Top;
        for (var first = 0; first < count; first += columns)
        {
            var end = Math.Min(first + columns, count);
            var height = 0f;
            for (var k = first; k < end; k++)
                if (children[ordered ? IndexOf(children, _order[k]) : k] is var child && Placed(child) && child.Get<UiBox>() is { } box)
                    height = MathF.Max(height, box.Size.y);
            for (var k = first; k < end; k++)
            {
                var dx = (k - first - (columns - 1) * 0.5f) * (width + Gap) + offset;
                slots[ordered ? IndexOf(children, _order[k]) : k] = UiPlacement.At(0.5f, 0, width, height, dx, y + height / 2).In(area);
            }
            y += WholePixelLines ? WholePixels(height + Gap) : height + Gap;
        }
    }

    private static int IndexOf(IReadOnlyList<SceneObject> children, SceneObject child)
    {
        for (var i = 0; i < children.Count; i++)
            if (children[i] == child) return i;
        return -1;
    }

    private float WholePixels(float length)
    {
        var scale = Host.PixelsPerReference;
        return scale > 0 ? MathF.Round(length * scale) / scale : length;
    }
}
