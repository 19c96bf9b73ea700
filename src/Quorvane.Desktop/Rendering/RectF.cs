/*
 * Provides an immutable rectangle whose combining methods compare edges and rebuild through
 * FromEdges, with IsEmpty deciding which sizes count as nothing.
 */
namespace Quorvane.Desktop;

/// <summary>A rectangle on the canvas for drawing and damage: top-left corner and size, y downward.</summary>
internal readonly record struct RectF(float X, float Y, float W, float H)
{
    public static readonly RectF Empty = new(0, 0, 0, 0);

    public float Right => X + W;

    public float Bottom => Y + H;

    /// <summary>
    /// Negative sizes count as empty too, which Intersect relies on.
    /// </summary>
    public bool IsEmpty => W <= 0 || H <= 0;

    public float Area => IsEmpty ? 0 : W * H;

    public static RectF FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    public RectF Inflate(float by) => new(X - by, Y - by, W + 2 * by, H + 2 * by);

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not intersect.
    /// </summary>
    public bool Intersects(RectF o) => !IsEmpty && !o.IsEmpty && X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public RectF Union(RectF o)
    {
        // Skipping empties lets a running union start from Empty without stretching to the origin.
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        return FromEdges(MathF.Min(X, o.X), MathF.Min(Y, o.Y), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));
    }

    public RectF Intersect(RectF o)
    {
        // Disjoint inputs give crossed edges, hence a negative size, returned as Empty.
        var r = FromEdges(MathF.Max(X, o.X), MathF.Max(Y, o.Y), MathF.Min(Right, o.Right), MathF.Min(Bottom, o.Bottom));
        return r.IsEmpty ? Empty : r;
    }

    /// <summary>Grown outward to whole pixels.</summary>
    public RectF Snapped() => FromEdges(MathF.Floor(X), MathF.Floor(Y), MathF.Ceiling(Right), MathF.Ceiling(Bottom));
}
