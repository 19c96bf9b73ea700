namespace Quorvane.Host;

/// <summary>
/// A layout rectangle on the canvas. Anchors are fractions of the parent's rectangle (0,0 top-left);
/// with both anchors equal the box has <see cref="Size"/>, otherwise it stretches between them and
/// <see cref="Size"/> is added. The pivot is the point of the box that sits on the anchored position.
/// </summary>
public sealed class UiBox : Component
{
    public Vec2 LowAnchor { get; set; } = new(0.5f, 0.5f);

    public Vec2 HighAnchor { get; set; } = new(0.5f, 0.5f);

    public Vec2 Origin { get; set; } = new(0.5f, 0.5f);

    public Vec2 OffsetFromAnchor { get; set; }

    public Vec2 Size { get; set; }

    /// <summary>The box on the canvas, in reference pixels.</summary>
    public Rect Rect
    {
        get
        {
            var parent = Object.Parent;
            var group = parent?.Get<LayoutGroup>();
            if (group != null && group.IsLive) return group.SlotOf(Object);
            var p = ParentRect(parent);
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

    public float Width => Rect.width;

    internal static Rect ParentRect(SceneObject? parent)
    {
        if (parent == null || parent.Get<Canvas>() != null) return Canvas.Bounds;
        var box = parent.Get<UiBox>();
        return box?.Rect ?? ParentRect(parent.Parent);
    }

    /// <summary>Anchors the box to fill its parent, inset by the given margins.</summary>
    public UiBox Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        LowAnchor = new Vec2(0, 0);
        HighAnchor = new Vec2(1, 1);
        Origin = new Vec2(0, 0);
        OffsetFromAnchor = new Vec2(left, top);
        Size = new Vec2(-left - right, -top - bottom);
        return this;
    }

    /// <summary>A box of a fixed size at a point of the parent given as fractions, centred there.</summary>
    public UiBox At(float anchorX, float anchorY, float width, float height, float dx = 0, float dy = 0)
    {
        LowAnchor = HighAnchor = new Vec2(anchorX, anchorY);
        Origin = new Vec2(0.5f, 0.5f);
        OffsetFromAnchor = new Vec2(dx, dy);
        Size = new Vec2(width, height);
        return this;
    }
}
