using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Where the host's ads lie, for drawing them and for telling what a click hit. The banner lies on the
/// canvas, in the room the game screen leaves it in each shape. The full-window ads have a frame of their
/// own over a cover of the whole window: the portrait canvas fitted to a tall window, or in a wide one the
/// wide canvas, which fills it, so that a wide window shows them laid out for its width with the close
/// button in the window's own corner.
/// </summary>
internal static class AdLayout
{
    public const float CloseRadius = 46;

    /// <summary>A finger-sized target around the close button, larger than what is drawn.</summary>
    private const float CloseHitRadius = 70;

    /// <summary>The wide interstitial card, its three words side by side.</summary>
    private const float WideCardWidth = 1500;
    private const float WideCardHeight = 720;

    /// <summary>The video's picture: 16 : 9, as wide as the portrait frame.</summary>
    private const float ScreenWidth = Canvas.ReferenceWidth;
    private const float ScreenHeight = ScreenWidth * 9 / 16;

    /// <summary>From the top of the video's title to the foot of its countdown note, about its picture, in a wide frame.</summary>
    private const float WideAboveScreen = 190;
    private const float WideBelowScreen = 215;

    /// <summary>The frame the full-window ads are laid out on, in a window of this size.</summary>
    public static Letterbox FullWindowFrame(int windowWidth, int windowHeight) =>
        Letterbox.Fit(windowWidth, windowHeight, Canvas.SizeFor(windowWidth, windowHeight));

    public static bool IsWide(in Letterbox frame) => frame.CanvasWidth > frame.CanvasHeight;

    public static Vector2 CloseCentre(in Letterbox frame) => new(frame.CanvasWidth - 84, 96);

    /// <summary>The interstitial's card: tall in a tall frame, wide and centred in a wide one.</summary>
    public static RectF Card(in Letterbox frame) => IsWide(frame)
        ? new RectF((frame.CanvasWidth - WideCardWidth) * 0.5f, (frame.CanvasHeight - WideCardHeight) * 0.5f, WideCardWidth, WideCardHeight)
        : new RectF(80, 300, frame.CanvasWidth - 160, 1260);

    /// <summary>The video's picture: across the whole width of a tall frame, centred with its title and countdown in a wide one.</summary>
    public static RectF Screen(in Letterbox frame)
    {
        if (!IsWide(frame)) return new RectF(0, 620, ScreenWidth, ScreenHeight);
        var top = (frame.CanvasHeight - WideAboveScreen - ScreenHeight - WideBelowScreen) * 0.5f + WideAboveScreen;
        return new RectF((frame.CanvasWidth - ScreenWidth) * 0.5f, top, ScreenWidth, ScreenHeight);
    }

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
            // Kept to the canvas's bottom (or top) as the column's foot is, in a canvas taller than the frame.
            var r = settings.LandscapeBanner ?? new Rect(0, frame.height - height, frame.width, height);
            return new RectF(frame.x + r.x, position == BannerPosition.Top ? 0 : 2 * frame.y + r.y, r.width, r.height);
        }
        // Across the whole canvas, which a tall window a little wide widens past the frame.
        var width = frame.width + 2 * frame.x;
        return position == BannerPosition.Top
            ? new RectF(0, 0, width, height)
            : new RectF(0, Canvas.ReferenceHeight - height, width, height);
    }

    /// <summary>Whether a point of the full-window frame is on the close button's target.</summary>
    public static bool HitsClose(in Letterbox frame, Vector2 at) =>
        Vector2.DistanceSquared(at, CloseCentre(frame)) <= CloseHitRadius * CloseHitRadius;

    /// <summary>The close button's target as a box on the frame, for telling what it may overlap.</summary>
    public static RectF CloseTarget(in Letterbox frame)
    {
        var c = CloseCentre(frame);
        return new RectF(c.X - CloseHitRadius, c.Y - CloseHitRadius, 2 * CloseHitRadius, 2 * CloseHitRadius);
    }

    public static bool Contains(RectF r, Vector2 p) => p.X >= r.X && p.X < r.Right && p.Y >= r.Y && p.Y < r.Bottom;
}
