using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// What lies under the veil of the panel on top, kept aside: while the veil and its panel fade in or out over
/// a scene that keeps still, each part starts from a copy of it and only the veil and what lies over it are
/// drawn again. Where the scene under the veil changed, those parts are drawn first, as usual, and taken in.
/// Like the tile layer it is copied from the canvas itself, so it holds the very pixels the canvas would.
/// </summary>
internal sealed class VeilLayer : IDisposable
{
    private readonly KeptPixels _kept = new();
    private readonly ItemDiff _diff = new();
    private readonly ShiftedBand _noCopy = new();
    /// <summary>Where what lies under the veil changed since the layer took it.</summary>
    private readonly Damage _stale = new(RectF.Empty);
    /// <summary>Where it changed in this frame.</summary>
    private readonly Damage _changed = new(RectF.Empty);
    private DrawList _under = new();
    private DrawList _underBefore = new();
    private bool _complete;
    private Component? _veilKey;

    /// <summary>The index of the veil in this frame's items; what comes before it is the layer's.</summary>
    public int Veil { get; private set; } = -1;

    /// <summary>Every part starts from the layer's copy and draws from the veil on, once the <see cref="Refresh"/> parts are brought up to date.</summary>
    public bool Copying { get; private set; }

    /// <summary>The frame is drawn whole as usual, and what lies under the veil is taken into the layer on the way.</summary>
    public bool Taking { get; private set; }

    /// <summary>Copying, the parts where the scene under the veil changed: drawn up to the veil and taken in first.</summary>
    public Damage Refresh { get; } = new(RectF.Empty);

    public void Resize(int width, int height, RectF canvas)
    {
        _complete = false;
        _stale.Canvas = canvas;
        _changed.Canvas = canvas;
        Refresh.Canvas = canvas;
        _kept.Resize(width, height);
    }

    public void Forget() => _complete = false;

    /// <summary>
    /// Sets this frame's way with the layer, after the frame's <paramref name="damage"/> is known: a frame drawn
    /// whole (the veil's fade changes every pixel) takes the layer or starts from it; a frame drawn in parts
    /// only marks where the scene under the veil changed. <paramref name="halfPixel"/> and
    /// <paramref name="scale"/> are as for <see cref="ItemDiff.Find"/>.
    /// </summary>
    public void Prepare(DrawList current, Damage damage, bool settled, float halfPixel, float scale)
    {
        (Copying, Taking) = (false, false);
        Refresh.Clear();
        Veil = FindVeil(current);
        if (Veil < 0 || !settled || !_kept.Ready)
        {
            (_complete, Veil) = (false, -1);
            return;
        }
        (_underBefore, _under) = (_under, _underBefore);
        _under.CopyFrom(current, Veil);
        var same = _complete && ReferenceEquals(_veilKey, current.Keys[Veil]) && ItemDrawers.Same(_under.Background, _underBefore.Background);
        _veilKey = current.Keys[Veil];
        _changed.Clear();
        _diff.Find(_underBefore, _under, _changed, _noCopy, intoWindow: false, halfPixel, scale, whole: !same);
        var share = 0f;
        foreach (var part in _changed.Rects)
        {
            _stale.Add(part);
            share += part.Area / _changed.Canvas.Area;
        }
        if (!damage.IsWhole)
        {
            _complete = same;
            return;
        }
        if (!same || _stale.IsWhole)
        {
            (_complete, Taking) = (true, true);
            _stale.Clear();
            return;
        }
        // Much changing under the veil (confetti all over the board): drawn as usual, the layer left to catch up
        // once it calms down.
        if (share > MostToRefresh) return;
        Copying = true;
        foreach (var part in _stale.Rects) Refresh.Add(part);
        _stale.Clear();
    }

    /// <summary>
    /// The share of the canvas changing under the veil past which bringing the layer up to date every frame
    /// (drawing it, taking it, and putting it all back) costs more than drawing the scene under the veil as usual.
    /// </summary>
    private const float MostToRefresh = 0.3f;

    /// <summary>The last image that blocks the pointer, past the board's tiles (the tile layer's): the veil of the panel on top.</summary>
    private static int FindVeil(DrawList list)
    {
        var keys = list.Keys;
        var items = list.Items;
        var tiles = 0;
        while (tiles < items.Length && items[tiles].Kind == DrawKind.Tile) tiles++;
        for (var i = keys.Length - 1; i > tiles; i--)
            if (keys[i] is ImageWidget { BlocksPointer: true }) return i;
        return -1;
    }

    public void Take(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part) => _kept.Take(target, x, y, height, part);

    public void Put((int X0, int Y0, int X1, int Y1) part, float scale) => _kept.Put(part, scale);

    public void Dispose() => _kept.Dispose();
}
