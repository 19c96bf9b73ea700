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

    /// <summary>
    /// The child that takes the first place; the others follow in their order, wrapping round. A list scrolled by
    /// turning its rows keeps each kept row's object, so the window can move its pixels instead of drawing them.
    /// </summary>
    public int FirstChild { get; set => ChangeLayout(ref field, value); }

    /// <summary>Lines step down by whole window pixels, so that rows moved together move by the same whole pixels.</summary>
    public bool WholePixelLines { get; set => ChangeLayout(ref field, value); }

    private protected override void LayOut(Rect area, IReadOnlyList<SceneObject> children, ScreenShape shape, List<Rect> slots)
    {
        var columns = Math.Max(1, Columns.For(shape));
        var width = Width.For(shape);
        var offset = Offset.For(shape);
        var count = children.Count;
        var start = count == 0 ? 0 : ((FirstChild % count) + count) % count;
        for (var i = 0; i < count; i++) slots.Add(default);
        var y = Top;
        for (var first = 0; first < count; first += columns)
        {
            var end = Math.Min(first + columns, count);
            var height = 0f;
            for (var k = first; k < end; k++)
                if (children[(start + k) % count] is var child && Placed(child) && child.Get<UiBox>() is { } box)
                    height = MathF.Max(height, box.Size.y);
            for (var k = first; k < end; k++)
            {
                var dx = (k - first - (columns - 1) * 0.5f) * (width + Gap) + offset;
                slots[(start + k) % count] = UiPlacement.At(0.5f, 0, width, height, dx, y + height / 2).In(area);
            }
            y += WholePixelLines ? WholePixels(height + Gap) : height + Gap;
        }
    }

    private float WholePixels(float length)
    {
        var scale = Host.PixelsPerReference;
        return scale > 0 ? MathF.Round(length * scale) / scale : length;
    }
}
