using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Where the host's ads lie, for drawing them and for telling what a click hit. The banner lies on the
/// canvas, in the room the game screen leaves it in each shape; the full-window ads are laid out on the
/// portrait canvas, which is fitted to the window over a cover of all of it.
/// </summary>
internal static class AdLayout
{
    public const float CloseRadius = 46;

    /// <summary>A finger-sized target around the close button, larger than what is drawn.</summary>
    private const float CloseHitRadius = 70;

    public static readonly Vector2 CloseCentre = new(Canvas.ReferenceWidth - 84, 96);

    /// <summary>The interstitial's card.</summary>
    public static readonly RectF Card = new(80, 300, Canvas.ReferenceWidth - 160, 1260);

    /// <summary>The video's picture, 16 : 9 across the whole width.</summary>
    public static readonly RectF Screen = new(0, 620, Canvas.ReferenceWidth, Canvas.ReferenceWidth * 9 / 16);

    /// <summary>
    /// The banner on the canvas, as the ad settings place it: across the foot of a portrait screen, in a
    /// landscape window where the game's frame keeps room for it; <paramref name="frame"/> is where the
    /// shape's reference frame lies on the canvas.
    /// </summary>
    public static RectF Banner(BannerPosition position, AdSettings settings, ScreenShape shape, Rect frame)
    {
        var height = settings.BannerHeight;
        if (shape == ScreenShape.Landscape)
        {
            var r = settings.LandscapeBanner ?? new Rect(0, frame.height - height, frame.width, height);
            return new RectF(frame.x + r.x, frame.y + (position == BannerPosition.Top ? 0 : r.y), r.width, r.height);
        }
        return position == BannerPosition.Top
            ? new RectF(0, 0, Canvas.ReferenceWidth, height)
            : new RectF(0, Canvas.ReferenceHeight - height, Canvas.ReferenceWidth, height);
    }

    /// <summary>The portrait canvas fitted to the window, where the full-window ads are drawn.</summary>
    public static Letterbox FullWindowFrame(int windowWidth, int windowHeight) =>
        Letterbox.Fit(windowWidth, windowHeight, Canvas.SizeOf(ScreenShape.Portrait));

    public static bool HitsClose(Vector2 canvas) => Vector2.DistanceSquared(canvas, CloseCentre) <= CloseHitRadius * CloseHitRadius;

    public static bool Contains(RectF r, Vector2 p) => p.X >= r.X && p.X < r.Right && p.Y >= r.Y && p.Y < r.Bottom;
}
