namespace Quorvane.Host;

/// <summary>
/// Where a <see cref="UiBox"/> sits in its parent: anchors as fractions of the parent's rectangle (0,0
/// top-left), the pivot, the offset and the size, as the box explains them.
/// </summary>
public readonly record struct UiPlacement(Vec2 LowAnchor, Vec2 HighAnchor, Vec2 Origin, Vec2 OffsetFromAnchor, Vec2 Size)
{
    /// <summary>A box of a fixed size at a point of the parent given as fractions, centred there.</summary>
    public static UiPlacement At(float anchorX, float anchorY, float width, float height, float dx = 0, float dy = 0)
    {
        var anchor = new Vec2(anchorX, anchorY);
        return new UiPlacement(anchor, anchor, new Vec2(0.5f, 0.5f), new Vec2(dx, dy), new Vec2(width, height));
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static UiPlacement Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(new Vec2(0, 0), new Vec2(1, 1), new Vec2(0, 0), new Vec2(left, top), new Vec2(-left - right, -top - bottom));

    /// <summary>A fixed rectangle of the parent, given by its top-left corner and size.</summary>
    public static UiPlacement Rect(float x, float y, float width, float height) =>
        new(new Vec2(0, 0), new Vec2(0, 0), new Vec2(0, 0), new Vec2(x, y), new Vec2(width, height));

    /// <summary>
    /// A rectangle of a shape's reference frame, for a box straight on the canvas: anchored at the canvas's
    /// centre, so that it keeps its place in the frame when the canvas is wider or taller than the frame.
    /// </summary>
    public static UiPlacement InFrame(ScreenShape shape, float x, float y, float width, float height)
    {
        var frame = Canvas.SizeOf(shape);
        return At(0.5f, 0.5f, width, height, x + width * 0.5f - frame.x * 0.5f, y + height * 0.5f - frame.y * 0.5f);
    }

    public Rect In(Rect p)
    {
        var x0 = p.x + LowAnchor.x * p.width;
        var x1 = p.x + HighAnchor.x * p.width;
        var y0 = p.y + LowAnchor.y * p.height;
        var y1 = p.y + HighAnchor.y * p.height;
        var w = x1 - x0 + Size.x;
        var h = y1 - y0 + Size.y;
        var left = x0 + (x1 - x0) * Origin.x + OffsetFromAnchor.x - Origin.x * w;
        var top = y0 + (y1 - y0) * Origin.y + OffsetFromAnchor.y - Origin.y * h;
        return new Rect(left, top, w, h);
    }
}
