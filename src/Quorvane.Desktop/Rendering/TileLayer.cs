using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// What the canvas holds once its background and the board's tiles are drawn, kept aside: while confetti, a
/// line or a panel moves over a still board, a part drawn again starts from a copy of it instead of painting
/// each tile with its shadow and shading. The tiles are a frame's first items. It is copied from the canvas
/// itself, never painted apart, so it holds the very pixels the canvas would, whatever the driver's rounding.
/// </summary>
internal sealed class TileLayer : IDisposable
{
    private readonly KeptPixels _kept = new();
    private DrawItem[] _tiles = new DrawItem[128];
    private int _count;
    /// <summary>Whether every pixel of the layer has been copied since its canvas took its size.</summary>
    private bool _complete;
    /// <summary>Where tiles changed since the layer took them.</summary>
    private readonly Damage _stale = new(RectF.Empty);
    private readonly RectF[] _fresh = new RectF[Damage.MaxRects + 1];
    private int _freshCount;
    private Color _background;

    /// <summary>How many of this frame's first items are tiles.</summary>
    public int Count { get; private set; }

    /// <summary>The layer holds this frame's tiles but for its <see cref="Fresh"/> parts: every part starts from a copy of it.</summary>
    public bool Copying { get; private set; }

    /// <summary>A new canvas size in pixels: the layer is filled again by the next whole frame (see <see cref="KeptPixels.Resize"/>).</summary>
    public void Resize(int width, int height, RectF canvas)
    {
        _complete = false;
        _stale.Canvas = canvas;
        _kept.Resize(width, height);
    }

    /// <summary>Drops what the layer holds, for the next whole frame to fill it again.</summary>
    public void Forget() => _complete = false;

    /// <summary>
    /// Sets this frame's way with the layer, before it is drawn, and may add to its <paramref name="damage"/>.
    /// The layer holds the tiles as it took them over every pixel but where a tile changed since (a pop, a
    /// press): there, the parts are <see cref="Fresh"/>, painted tile by tile over the copy. The first frame
    /// the tiles are still, those parts are drawn again and taken into the layer as they are painted. Only a
    /// frame drawn whole fills a new layer, and a frame with no tiles or on another ground leaves it to the
    /// next, as does one drawn into a window whose buffer has not yet followed its new size
    /// (<paramref name="settled"/> false), whose pixels cannot be taken.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawItem> items, Color background, Damage damage, bool settled)
    {
        var n = 0;
        while (n < items.Length && items[n].Kind == DrawKind.Tile) n++;
        if (n == 0 || !_kept.Ready || !settled || !ItemDrawers.Same(background, _background) || n != _count) _complete = false;
        var still = MarkChanged(items[..n]);
        Count = n;
        if (_tiles.Length < n) _tiles = new DrawItem[Math.Max(n, _tiles.Length * 2)];
        items[..n].CopyTo(_tiles);
        _count = n;
        (Copying, Taking, Retaking, _freshCount) = (false, false, false, 0);
        if (n == 0 || !_kept.Ready || !settled) return;
        if (damage.IsWhole && !(still && _complete && _stale.Count == 0))
        {
            // A whole frame takes the whole layer.
            (_complete, _background, Taking) = (true, background, true);
            _stale.Clear();
            return;
        }
        if (!_complete) return;
        Copying = true;
        foreach (var part in _stale.Rects) _fresh[_freshCount++] = part;
        if (!still || _stale.Count == 0) return;
        foreach (var part in _stale.Rects) damage.Add(part);
        _stale.Clear();
        Retaking = true;
    }

    /// <summary>
    /// Marks where the layer's tiles stop being this frame's, their old and new bounds, while it is complete;
    /// whether every tile is as it was in the last frame.
    /// </summary>
    private bool MarkChanged(ReadOnlySpan<DrawItem> tiles)
    {
        if (tiles.Length != _count) return false;
        var still = true;
        for (var i = 0; i < tiles.Length; i++)
        {
            if (ItemDrawers.Same(tiles[i], _tiles[i], [], [])) continue;
            still = false;
            if (_complete) _stale.Add(tiles[i].Bounds.Union(_tiles[i].Bounds));
        }
        return still;
    }

    /// <summary>The parts of the canvas where the layer's tiles are out of date: painted afresh over its copy.</summary>
    public ReadOnlySpan<RectF> Fresh => _fresh.AsSpan(0, _freshCount);

    /// <summary>The fresh parts, once painted, are taken into the layer: the tiles under them are still again.</summary>
    public bool Retaking { get; private set; }

    /// <summary>Whether the tiles just painted into a part are to be taken into the layer.</summary>
    public bool Taking { get; private set; }

    /// <summary>Takes canvas pixels of <paramref name="part"/> into the layer (see <see cref="KeptPixels.Take"/>).</summary>
    public void Take(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part) => _kept.Take(target, x, y, height, part);

    /// <summary>Draws the layer's pixels of <paramref name="part"/> where they were taken from (see <see cref="KeptPixels.Put"/>).</summary>
    public void Put((int X0, int Y0, int X1, int Y1) part, float scale) => _kept.Put(part, scale);

    public void Dispose() => _kept.Dispose();
}
