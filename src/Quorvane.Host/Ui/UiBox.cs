namespace Quorvane.Host;

/// <summary>
/// A layout rectangle on the canvas. Anchors are fractions of the parent's rectangle (0,0 top-left);
/// with both anchors equal the box has <see cref="Size"/>, otherwise it stretches between them and
/// <see cref="Size"/> is added. The pivot is the point of the box that sits on the anchored position.
/// </summary>
public sealed class UiBox : Component
{
    private Rect _rect;
    private long _laidOutFor = -1;

    public Vec2 LowAnchor { get; set => ChangeLayout(ref field, value); } = new(0.5f, 0.5f);

    public Vec2 HighAnchor { get; set => ChangeLayout(ref field, value); } = new(0.5f, 0.5f);

    public Vec2 Origin { get; set => ChangeLayout(ref field, value); } = new(0.5f, 0.5f);

    public Vec2 OffsetFromAnchor { get; set => ChangeLayout(ref field, value); }

    public Vec2 Size { get; set => ChangeLayout(ref field, value); }

    /// <summary>All of the box's placement at once.</summary>
    public UiPlacement Placement
    {
        get => new(LowAnchor, HighAnchor, Origin, OffsetFromAnchor, Size);
        set
        {
            LowAnchor = value.LowAnchor;
            HighAnchor = value.HighAnchor;
            Origin = value.Origin;
            OffsetFromAnchor = value.OffsetFromAnchor;
            Size = value.Size;
        }
    }

    /// <summary>
    /// The box on the canvas, in reference pixels: worked out once after each change to the layout, from its
    /// parent's, and then read as it stands.
    /// </summary>
    public Rect Rect
    {
        get
        {
            var version = Scene.Layout.Version;
            if (_laidOutFor == version) return _rect;
            var container = Object.Parent?.Get<LayoutContainer>();
            _rect = container is { Enabled: true } ? container.SlotOf(Object) : Placement.In(ParentRect(Object));
            _laidOutFor = version;
            return _rect;
        }
    }

    public float Width => Rect.width;

    /// <summary>The rectangle of the box's parent, or of the canvas when the parent has no box.</summary>
    internal static Rect ParentRect(SceneObject o)
    {
        for (var parent = o.Parent; parent != null; parent = parent.Parent)
        {
            var canvas = parent.Get<Canvas>();
            if (canvas != null) return canvas.Bounds;
            var box = parent.Get<UiBox>();
            if (box != null) return box.Rect;
        }
        return o.Scene.Host.CanvasBounds;
    }

    /// <summary>The box in the window's reference pixels, through its canvas's scale: where a pointer finds it.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = Rect;
            for (var o = Object.Parent; o != null; o = o.Parent)
            {
                var canvas = o.Get<Canvas>();
                if (canvas == null) continue;
                var k = canvas.Scale;
                return new Rect(r.x * k, r.y * k, r.width * k, r.height * k);
            }
            return r;
        }
    }

    /// <summary>Anchors the box to fill its parent, inset by the given margins.</summary>
    public UiBox Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        Placement = UiPlacement.Fill(left, top, right, bottom);
        return this;
    }

    /// <summary>A box of a fixed size at a point of the parent given as fractions, centred there.</summary>
    public UiBox At(float anchorX, float anchorY, float width, float height, float dx = 0, float dy = 0)
    {
        Placement = UiPlacement.At(anchorX, anchorY, width, height, dx, dy);
        return this;
    }

    /// <summary>
    /// Gives the box its own place in windows of this shape; the place it has now stays for every shape not
    /// given one. Takes effect at once when the window is of that shape already.
    /// </summary>
    public Arrangement Place(ScreenShape shape, UiPlacement placement)
    {
        var arrangement = Object.Get<Arrangement>() ?? Object.Attach(new Arrangement { Places = Placement });
        arrangement.Places = arrangement.Places.In(shape, placement);
        arrangement.Apply(Host.Shape);
        return arrangement;
    }
}
