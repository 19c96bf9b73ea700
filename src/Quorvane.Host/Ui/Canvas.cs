namespace Quorvane.Host;

/// <summary>
/// The root of a tree of widgets, laid out on a reference resolution of the window's shape (portrait or
/// landscape) and scaled to the window by the desktop. A portrait window a little wider than the frame
/// widens it, up to <see cref="PortraitWidest"/>, and shows a narrower or squarer one letterboxed; a
/// landscape one widens or heightens its frame to the window's proportions, so that it fills the window
/// with the frame centred in it. Canvases are drawn over the world, one over another by <see cref="Depth"/>.
/// </summary>
public sealed class Canvas : Component
{
    private int _depth;

    /// <summary>The portrait reference resolution.</summary>
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>
    /// Windows at least this much wider than tall are landscape: a little under 4 : 3, so that 5 : 4
    /// displays get the wide layout too rather than a narrow column.
    /// </summary>
    public const float LandscapeFrom = 1.2f;

    /// <summary>
    /// The widest a portrait canvas grows, as width over height: past 3 : 4 its sides would hold only
    /// background, and bands read better.
    /// </summary>
    public const float PortraitWidest = 0.75f;

    public static ScreenShape ShapeOf(int width, int height) =>
        height > 0 && width >= height * LandscapeFrom ? ScreenShape.Landscape : ScreenShape.Portrait;

    /// <summary>The reference frame of a shape, which its arrangements are made on: the portrait one turned on its side for landscape.</summary>
    public static Vec2 SizeOf(ScreenShape shape) => shape == ScreenShape.Landscape
        ? new Vec2(ReferenceHeight, ReferenceWidth)
        : new Vec2(ReferenceWidth, ReferenceHeight);

    /// <summary>The canvas of a window of this size, in reference pixels.</summary>
    public static Vec2 SizeFor(int width, int height)
    {
        var shape = ShapeOf(width, height);
        var frame = SizeOf(shape);
        var aspect = (float)width / height;
        if (shape == ScreenShape.Portrait)
            return aspect > frame.x / frame.y ? new Vec2(frame.y * MathF.Min(aspect, PortraitWidest), frame.y) : frame;
        return aspect < frame.x / frame.y ? new Vec2(frame.x, frame.x / aspect) : new Vec2(frame.y * aspect, frame.y);
    }

    /// <summary>
    /// How large this canvas's reference pixels are drawn in each shape of window, against that shape's
    /// reference. Below one the canvas has more of them to lay out in, so that cards made for a tall window
    /// fit a short one whole.
    /// </summary>
    public PerShape<float> Scales { get; set => ChangeLayout(ref field, value); } = 1f;

    /// <summary>This canvas's reference pixels to one of the window's reference pixels, in the present shape.</summary>
    public float Scale => Scales.For(Host.Shape);

    /// <summary>The window's pixels to one of this canvas's own: what a font size here is really drawn at.</summary>
    public float PixelsPerUnit => Host.PixelsPerReference * Scale;

    /// <summary>The canvas's own rectangle, in its own reference pixels.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Host.CanvasSize;
            var k = Scale;
            return new Rect(0, 0, size.x / k, size.y / k);
        }
    }

    /// <summary>
    /// Where the canvas lies among the scene's others: a deeper one is drawn over and hit before a shallower
    /// one, whatever the order they were made in. Two at one depth lie in the order they were made.
    /// </summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (Object != null) Scene.PlaceByDepth(this);
        }
    }

    /// <summary>
    /// Drawn over the ad banner too, for what may lie on the banner's strip for a while; never over an ad
    /// that covers the whole window.
    /// </summary>
    public bool OverAds { get; set => Change(ref field, value); }

    /// <summary>
    /// The topmost live widget under a canvas point that takes the pointer: a button, a blocking image, or a
    /// shown modal layer, which takes it anywhere on its canvas.
    /// </summary>
    public static Component? HitTest(Scene scene, Vec2 at)
    {
        var canvases = scene.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsLive) continue;
            var own = at * (1 / c.Scale);
            var hit = HitTree(c.Object, own, c.Bounds.Contains(own));
            if (hit != null) return hit;
        }
        return null;
    }

    private static Component? HitTree(SceneObject o, Vec2 at, bool onCanvas)
    {
        if (!o.ShownSelf || o.IsDestroyed) return null;
        for (var i = o.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(o.Children[i], at, onCanvas);
            if (hit != null) return hit;
        }
        var widget = HitWidget(o, at);
        if (widget != null || !onCanvas) return widget;
        return o.Get<UiLayer>() is { IsLive: true, Modal: true } layer ? layer : null;
    }

    private static Component? HitWidget(SceneObject o, Vec2 at)
    {
        var box = o.Get<UiBox>();
        if (box == null || !box.IsLive || !box.Rect.Contains(at)) return null;
        var button = o.Get<ButtonWidget>();
        if (button != null && button.IsLive) return button;
        var image = o.Get<ImageWidget>();
        return image != null && image.IsLive && image.BlocksPointer ? image : null;
    }
}
