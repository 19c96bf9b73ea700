namespace Quorvane.Host;

/// <summary>
/// The root of a tree of widgets, laid out on a portrait reference resolution and scaled to the window by
/// the desktop. Canvases are drawn over the world, later ones over earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Rect Bounds => new(0, 0, ReferenceWidth, ReferenceHeight);

    /// <summary>
    /// Drawn over the ad banner too, for what may lie on the banner's strip for a while; never over an ad
    /// that covers the whole window.
    /// </summary>
    public bool OverAds { get; set; }

    /// <summary>The topmost live widget under a canvas point that takes the pointer: a button or a blocking image.</summary>
    public static Component? HitTest(Scene scene, Vec2 at)
    {
        var canvases = scene.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.IsLive) continue;
            var hit = HitTree(c.Object, at);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Component? HitTree(SceneObject o, Vec2 at)
    {
        if (!o.ShownSelf || o.IsDestroyed) return null;
        for (var i = o.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(o.Children[i], at);
            if (hit != null) return hit;
        }
        var box = o.Get<UiBox>();
        if (box == null || !box.IsLive || !box.Rect.Contains(at)) return null;
        var button = o.Get<ButtonWidget>();
        if (button != null && button.IsLive) return button;
        var image = o.Get<ImageWidget>();
        return image != null && image.IsLive && image.BlocksPointer ? image : null;
    }
}
