using System.Numerics;
using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>Where the host's ads lie on the canvas, for drawing them and for telling what a click hit.</summary>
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

    /// <summary>As tall as the ad settings say, the room the game screen keeps clear, so the banner hides nothing of play.</summary>
    public static RectF Banner(BannerPosition position, float height) => position == BannerPosition.Top
        ? new RectF(0, 0, Canvas.ReferenceWidth, height)
        : new RectF(0, Canvas.ReferenceHeight - height, Canvas.ReferenceWidth, height);

    public static bool HitsClose(Vector2 canvas) => Vector2.DistanceSquared(canvas, CloseCentre) <= CloseHitRadius * CloseHitRadius;

    public static bool Contains(RectF r, Vector2 p) => p.X >= r.X && p.X < r.Right && p.Y >= r.Y && p.Y < r.Bottom;
}
