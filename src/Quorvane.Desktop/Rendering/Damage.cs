namespace Quorvane.Desktop;

/// <summary>
/// The parts of the canvas to draw again: a few rectangles, merged when they touch. Many small ones, or
/// several that cover a large share of the canvas, become their union, which is cheaper than drawing the
/// same items through many clips; what lies outside it (a title that did not change) keeps its pixels.
/// </summary>
internal sealed class Damage(RectF canvas)
{
    /// <summary>The whole canvas, which changes with the window's shape.</summary>
    public RectF Canvas { get; set; } = canvas;

    public const int MaxRects = 8;
    private const float MergeGap = 24f;
    private const float UnionShare = 0.5f;

    private readonly RectF[] _rects = new RectF[MaxRects + 1];

    public int Count { get; private set; }

    public bool IsWhole { get; private set; }

    public ReadOnlySpan<RectF> Rects => _rects.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        IsWhole = false;
    }

    public void AddWhole()
    {
        IsWhole = true;
        _rects[0] = Canvas;
        Count = 1;
    }

    public void Add(RectF r)
    {
        if (IsWhole) return;
        r = r.Intersect(Canvas);
        if (r.IsEmpty) return;
        r = r.Snapped();
        // Swallow every rectangle this one touches, and keep doing so while the merge grows.
        var merged = true;
        while (merged)
        {
            merged = false;
            for (var i = 0; i < Count; i++)
            {
                if (!_rects[i].Inflate(MergeGap).Intersects(r)) continue;
                r = r.Union(_rects[i]);
                _rects[i] = _rects[--Count];
                merged = true;
                break;
            }
        }
        _rects[Count++] = r;
        if (Count == 1) return;
        var area = 0f;
        for (var i = 0; i < Count; i++) area += _rects[i].Area;
        if (Count > MaxRects || area >= Canvas.Area * UnionShare) Unite();
    }

    private void Unite()
    {
        var all = _rects[0];
        for (var i = 1; i < Count; i++) all = all.Union(_rects[i]);
        _rects[0] = all;
        Count = 1;
    }
}
