using System.Numerics;

namespace Quorvane.Desktop;

/// <summary>
/// Items that moved together by one whole number of window pixels and are otherwise unchanged, as the word
/// book's rows when it scrolls by a row: rather than drawn again, their pixels are copied within the back
/// buffer, and only what the move uncovered and what changed is drawn. The copy takes everything in its area
/// along, so it is made only when nothing else there stays put undrawn.
/// </summary>
internal sealed class ShiftedBand
{
    /// <summary>How far two items' moves, or a move and whole pixels, may differ and still count as one.</summary>
    private const float Tolerance = 1e-3f;

    private readonly Damage _stale = new(RectF.Empty);
    private int[] _pairs = new int[64];
    private Vector2[] _moves = new Vector2[32];
    private bool[] _taken = new bool[32];
    private int _count;
    private Vector2 _by;
    private RectF _from;

    /// <summary>Whether a copy is to be made this frame.</summary>
    public bool Planned { get; private set; }

    /// <summary>The canvas area copied, on whole window pixels.</summary>
    public RectF Area { get; private set; }

    /// <summary>The move in window pixels.</summary>
    public (int X, int Y) ByPixels { get; private set; }

    /// <summary>Where the copy lands.</summary>
    public RectF Landing => new(Area.X + _by.X, Area.Y + _by.Y, Area.W, Area.H);

    public void Clear(RectF canvas)
    {
        _stale.Canvas = canvas;
        _stale.Clear();
        _count = 0;
        Planned = false;
    }

    /// <summary>
    /// Takes item <paramref name="i"/> (item <paramref name="j"/> last frame) when it only moved; false leaves
    /// it to be drawn again. Of the moves taken, the one most of the area made is copied.
    /// </summary>
    public bool Offer(int i, int j, in DrawItem now, in DrawItem before, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> beforePoints)
    {
        if (!Moved(now, before, points, beforePoints, out var by)) return false;
        if (_count == _moves.Length)
        {
            Array.Resize(ref _moves, _count * 2);
            Array.Resize(ref _taken, _count * 2);
            Array.Resize(ref _pairs, _count * 4);
        }
        _pairs[2 * _count] = i;
        _pairs[2 * _count + 1] = j;
        _moves[_count++] = by;
        return true;
    }

    /// <summary>Picks the move that carries the most area; the items that moved otherwise are drawn again.</summary>
    private void TakeTheMain(Damage damage, ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawItem> old)
    {
        var best = 0f;
        for (var k = 0; k < _count; k++)
        {
            var area = 0f;
            for (var m = 0; m < _count; m++)
                if (Vector2.Distance(_moves[m], _moves[k]) <= Tolerance) area += old[_pairs[2 * m + 1]].Bounds.Area;
            if (area > best) (best, _by) = (area, _moves[k]);
        }
        _from = RectF.Empty;
        for (var k = 0; k < _count; k++)
        {
            _taken[k] = Vector2.Distance(_moves[k], _by) <= Tolerance;
            if (_taken[k]) _from = _from.Union(old[_pairs[2 * k + 1]].Bounds);
            else
            {
                damage.Add(items[_pairs[2 * k]].Bounds);
                _stale.Add(old[_pairs[2 * k + 1]].Bounds);
            }
        }
    }

    /// <summary>
    /// The old place of an item that changed or went: drawn again where the copy leaves it, and where the copy
    /// carries its pixels.
    /// </summary>
    public void AddOld(RectF bounds) => _stale.Add(bounds);

    /// <summary>
    /// Decides whether the items taken are copied (<paramref name="scale"/> window pixels to a canvas unit) and
    /// adds to <paramref name="damage"/> what is left to draw: with the copy, what it uncovers and the stale
    /// pixels where they stand after it; without, the old places as they were and both places of what moved.
    /// </summary>
    public void Plan(Damage damage, ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawItem> old, float scale)
    {
        Planned = false;
        if (_count > 0) TakeTheMain(damage, items, old);
        if (_count > 0 && !damage.IsWhole && !_stale.IsWhole && TryArea(damage.Canvas, scale))
        {
            var area = Area;
            var landing = Landing;
            AddOutside(damage, area, landing);
            foreach (var r in _stale.Rects)
            {
                AddOutside(damage, r, landing);
                var part = r.Intersect(area);
                if (!part.IsEmpty) damage.Add(new RectF(part.X + _by.X, part.Y + _by.Y, part.W, part.H));
            }
            if (!damage.IsWhole && OnlyTakenItemsUndrawn(damage, items, area.Union(landing)))
            {
                Planned = true;
                return;
            }
        }
        if (_stale.IsWhole) damage.AddWhole();
        foreach (var r in _stale.Rects) damage.Add(r);
        DrawAgain(damage, items, old);
    }

    /// <summary>Lets the planned copy go when it would reach <paramref name="canvas"/>: a window overlay lies there.</summary>
    public void KeepOff(RectF canvas, Damage damage)
    {
        if (!Planned || canvas.IsEmpty || !Area.Union(Landing).Intersects(canvas)) return;
        damage.Add(Area);
        damage.Add(Landing);
        Planned = false;
    }

    private bool TryArea(RectF canvas, float scale)
    {
        var px = _by * scale;
        var (x, y) = ((int)MathF.Round(px.X), (int)MathF.Round(px.Y));
        if (MathF.Abs(px.X - x) > Tolerance * 10 || MathF.Abs(px.Y - y) > Tolerance * 10) return false;
        var from = _from.Intersect(canvas);
        if (from.IsEmpty) return false;
        // Whole window pixels, so that the copy moves each one exactly; inside the canvas at both ends.
        var area = RectF.FromEdges(MathF.Floor(from.X * scale) / scale, MathF.Floor(from.Y * scale) / scale,
            MathF.Ceiling(from.Right * scale) / scale, MathF.Ceiling(from.Bottom * scale) / scale).Intersect(canvas);
        var landing = new RectF(area.X + x / scale, area.Y + y / scale, area.W, area.H).Intersect(canvas);
        area = new RectF(landing.X - x / scale, landing.Y - y / scale, landing.W, landing.H);
        if (area.IsEmpty) return false;
        _by = new Vector2(x / scale, y / scale);
        Area = area;
        ByPixels = (x, y);
        return true;
    }

    /// <summary>The parts of <paramref name="r"/> outside <paramref name="landing"/>: at most a band on each side.</summary>
    private static void AddOutside(Damage damage, RectF r, RectF landing)
    {
        if (!r.Intersects(landing))
        {
            damage.Add(r);
            return;
        }
        if (r.Y < landing.Y) damage.Add(RectF.FromEdges(r.X, r.Y, r.Right, landing.Y));
        if (r.Bottom > landing.Bottom) damage.Add(RectF.FromEdges(r.X, landing.Bottom, r.Right, r.Bottom));
        float top = MathF.Max(r.Y, landing.Y), bottom = MathF.Min(r.Bottom, landing.Bottom);
        if (r.X < landing.X) damage.Add(RectF.FromEdges(r.X, top, landing.X, bottom));
        if (r.Right > landing.Right) damage.Add(RectF.FromEdges(landing.Right, top, r.Right, bottom));
    }

    /// <summary>Whether every item not taken that reaches into the copy's reach is drawn again there.</summary>
    private bool OnlyTakenItemsUndrawn(Damage damage, ReadOnlySpan<DrawItem> items, RectF reach)
    {
        var next = 0; // the items taken, in the order of the list
        for (var i = 0; i < items.Length; i++)
        {
            if (next < _count && _pairs[2 * next] == i && _taken[next++]) continue;
            var part = items[i].Bounds.Intersect(reach).Intersect(damage.Canvas);
            if (part.IsEmpty) continue;
            var covered = false;
            foreach (var r in damage.Rects)
                if (r.X <= part.X && r.Y <= part.Y && r.Right >= part.Right && r.Bottom >= part.Bottom) covered = true;
            if (!covered) return false;
        }
        return true;
    }

    private void DrawAgain(Damage damage, ReadOnlySpan<DrawItem> items, ReadOnlySpan<DrawItem> old)
    {
        for (var k = 0; k < _count && !damage.IsWhole; k++)
        {
            if (!_taken[k]) continue;
            damage.Add(items[_pairs[2 * k]].Bounds);
            damage.Add(old[_pairs[2 * k + 1]].Bounds);
        }
    }

    /// <summary>Whether <paramref name="now"/> is <paramref name="before"/> moved, by its rectangle or its transform.</summary>
    private static bool Moved(in DrawItem now, in DrawItem before, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> beforePoints, out Vector2 by)
    {
        by = new Vector2(now.Bounds.X - before.Bounds.X, now.Bounds.Y - before.Bounds.Y);
        if (now.Kind == DrawKind.Line || by.LengthSquared() < Tolerance * Tolerance) return false;
        if (!Near(now.Bounds.W, before.Bounds.W) || !Near(now.Bounds.H, before.Bounds.H)) return false;
        var moved = before;
        // A text stands at its anchor, not in a rectangle.
        var (anchor, was) = (now.Data.Text.Anchor, before.Data.Text.Anchor);
        if (now.Kind == DrawKind.Text && now.Transform == before.Transform && Near(anchor.X, was.X + by.X) && Near(anchor.Y, was.Y + by.Y))
            moved.Data.Text.Anchor = anchor;
        else if (now.Transform == before.Transform && Near(now.Rect.X, before.Rect.X + by.X) && Near(now.Rect.Y, before.Rect.Y + by.Y)
            && Near(now.Rect.W, before.Rect.W) && Near(now.Rect.H, before.Rect.H))
            moved.Rect = now.Rect;
        else if (now.Rect == before.Rect && Near(now.Transform.tx, before.Transform.tx + by.X) && Near(now.Transform.ty, before.Transform.ty + by.Y)
            && now.Transform with { tx = 0, ty = 0 } == before.Transform with { tx = 0, ty = 0 })
            moved.Transform = now.Transform;
        else return false;
        return ItemDrawers.Same(now, moved, points, beforePoints);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}
