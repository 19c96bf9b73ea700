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

    private protected override void LayOut(Rect area, IReadOnlyList<SceneObject> children, ScreenShape shape, List<Rect> slots)
    {
        var columns = Math.Max(1, Columns.For(shape));
        var width = Width.For(shape);
        var offset = Offset.For(shape);
        var y = Top;
        for (var first = 0; first < children.Count; first += columns)
        {
            var end = Math.Min(first + columns, children.Count);
            var height = 0f;
            for (var i = first; i < end; i++)
                if (Placed(children[i]) && children[i].Get<UiBox>() is { } box) height = MathF.Max(height, box.Size.y);
            for (var i = first; i < end; i++)
            {
                var dx = (i - first - (columns - 1) * 0.5f) * (width + Gap) + offset;
                slots.Add(UiPlacement.At(0.5f, 0, width, height, dx, y + height / 2).In(area));
            }
            y += height + Gap;
        }
    }
}
