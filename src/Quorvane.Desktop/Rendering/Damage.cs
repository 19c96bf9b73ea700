namespace Quorvane.Desktop;

/// <summary>
/// The parts of the canvas to draw again: a few rectangles, merged when they touch. Many small ones
/// become their union, and a large share of the canvas becomes the whole of it, which is cheaper than
/// drawing the same items through many clips.
/// </summary>
internal sealed class Damage(RectF canvas)
{
    /// <summary>The whole canvas, which changes with the window's shape.</summary>
    public RectF Canvas { get; set; } = canvas;

    public const int MaxRects = 8;
    private const float MergeGap = 24f;
    private const float WholeShare = 0.5f;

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
        if (Count > MaxRects)
        {
            var all = _rects[0];
            for (var i = 1; i < Count; i++) all = all.Union(_rects[i]);
            _rects[0] = all;
            Count = 1;
        }
        var area = 0f;
        for (var i = 0; i < Count; i++) area += _rects[i].Area;
        if (area >= Canvas.Area * WholeShare) AddWhole();
    }
}
