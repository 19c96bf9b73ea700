using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Draws the scene into the window, letterboxed, keeping what it drew from frame to frame: only the parts
/// where this frame's items differ from the last frame's are drawn again, through a clip. Where the driver
/// can show parts of the back buffer (<see cref="FrontBufferCopy"/>) they are drawn straight into it and only
/// they are shown; elsewhere they are drawn into a texture the size the canvas has in the window, which is
/// copied into the window for each swap.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly FontAtlas _atlas;
    private readonly TextLayouts _layouts;
    private readonly Painter _painter;
    private readonly SceneCollector _collector;
    private readonly FrontBufferCopy? _front;
    private readonly Damage _damage = new(new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
    private readonly RectF[] _drawAll = new RectF[1];
    private readonly ShiftedBand _shift = new();
    private Dictionary<Component, int> _previousIndex = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Component, int> _currentIndex = new(ReferenceEqualityComparer.Instance);
    private bool[] _matched = new bool[256];
    private SceneStamp _collected;
    private DrawList _previous = new();
    private DrawList _current = new();
    private DrawList _overAds = new();
    private DrawList _overAdsBefore = new();
    private RenderTexture2D _target;
    private bool _targetValid;
    private float _scale = 1;
    private int _pixelWidth, _pixelHeight;
    private int _windowWidth, _windowHeight;
    /// <summary>Frames still to be swapped whole after the window changed size, before parts are copied again.</summary>
    private int _swapsToSettle;

    private const int SettlingSwaps = 3;

    /// <summary>
    /// What one more copy is taken to cost the software driver, in pixels copied: kept small, so that a merge
    /// never copies much more than it saves (bench/measure's one- and two-copy floors show the fixed cost).
    /// </summary>
    private const long CopyCostInPixels = 16_000;

    public SceneRenderer(FrontBufferCopy? front = null, FontGlyphs? glyphs = null)
    {
        _front = front;
        _atlas = glyphs != null ? new FontAtlas(glyphs) : new FontAtlas();
        _layouts = new TextLayouts(_atlas);
        _painter = new Painter(_atlas, _layouts);
        _collector = new SceneCollector(_layouts);
        // Shapes are emitted in whichever winding their transform gives them.
        Rlgl.DisableBackfaceCulling();
    }

    public Color Background => _current.Background;

    public ButtonWidget? ClickableUnderPointer => _collector.ClickableUnderPointer;

    /// <summary>The open panels' veil, for the ads drawn over the scene; clear with none open.</summary>
    public Color AdsVeil => _collector.AdsVeil;

    /// <summary>The glyphs and white patch every drawing of this window shares.</summary>
    public FontAtlas Atlas => _atlas;

    /// <summary>Whether frames are drawn straight into the window's back buffer, which keeps them.</summary>
    public bool DrawsIntoWindow => _front != null;

    /// <summary>Whether what is drawn over the ads changed in the last update.</summary>
    public bool OverAdsChanged { get; private set; }

    /// <summary>Where the canvases drawn over the ads lie on the canvas; a click there is theirs, not the banner's.</summary>
    public RectF OverAdsBounds { get; private set; } = RectF.Empty;

    /// <summary>How much of the canvas the last frame drew again, 0 to 1; for measuring.</summary>
    public float LastRedrawShare { get; private set; }

    /// <summary>The rectangles the last frame drew again, and whether they were the whole canvas; for measuring.</summary>
    public int LastDamageCount => _damage.Count;

    public bool LastDamageWhole => _damage.IsWhole;

    /// <summary>The parts of the canvas this frame draws again, as x0,y0,x1,y1 joined by ';'; for measuring.</summary>
    public string DamageText() => _damage.IsWhole ? "whole" : string.Join(';', _damage.Rects.ToArray().Select(r => FormattableString.Invariant($"{r.X:F0},{r.Y:F0},{r.Right:F0},{r.Bottom:F0}")));

    /// <summary>
    /// Finds what changed in the scene, at the size the letterbox gives the canvas, and (swapping windows)
    /// brings the canvas texture up to date; false when nothing in it changed.
    /// </summary>
    public bool Update(HostRuntime host, Letterbox box)
    {
        if (_front != null && RefusedCopies.TakeRefused())
        {
            // A copy reached past a back buffer that had not yet followed the window: show it all again.
            _swapsToSettle = SettlingSwaps;
            _targetValid = false;
        }
        Resize(box);
        var stamp = SceneStamp.Of(host);
        if (_targetValid && stamp == _collected)
        {
            // Nothing the list is made from changed since it was made: it, and what it drew, still hold.
            _damage.Clear();
            _shift.Clear(_damage.Canvas);
            OverAdsChanged = false;
            LastRedrawShare = 0;
            return false;
        }
        _collected = stamp;
        (_previous, _current) = (_current, _previous);
        (_previousIndex, _currentIndex) = (_currentIndex, _previousIndex);
        (_overAdsBefore, _overAds) = (_overAds, _overAdsBefore);
        _collector.Collect(host, _current, _overAds);
        OverAdsChanged = !SameItems(_overAds, _overAdsBefore);
        if (OverAdsChanged)
        {
            var bounds = RectF.Empty;
            foreach (ref readonly var item in _overAds.Items) bounds = bounds.Union(item.Bounds);
            OverAdsBounds = bounds;
        }
        FindDamage();
        LastRedrawShare = 0;
        foreach (var damaged in _damage.Rects) LastRedrawShare += damaged.Area / _damage.Canvas.Area;
        if (_damage.Count == 0) return false;
        if (_front != null) return true; // drawn at the present, into the window
        Raylib.BeginTextureMode(_target);
        PaintDamage(0, 0);
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>
    /// The window changed size before its first frame: the first frames are swapped whole, as after any
    /// resize, until its buffers have followed.
    /// </summary>
    public void SettleAfterResize() => _swapsToSettle = SettlingSwaps;

    /// <summary>
    /// Adds a part of the canvas to draw again this frame, for what a window overlay covered or will cover:
    /// the overlay is then drawn over a fresh scene, never over itself.
    /// </summary>
    public void AddDamage(RectF canvas) => _damage.Add(canvas);

    /// <summary>Keeps this frame's copy of moved items away from <paramref name="canvas"/>, where a window overlay lies.</summary>
    public void KeepCopyOff(RectF canvas) => _shift.KeepOff(canvas, _damage);

    /// <summary>Whether this frame copies moved items within the window rather than drawing them; for measuring.</summary>
    public bool LastShifted => _shift.Planned;

    /// <summary>Whether this frame draws any part of <paramref name="canvas"/> again.</summary>
    public bool DamageTouches(RectF canvas)
    {
        if (canvas.IsEmpty) return false;
        foreach (var damaged in _damage.Rects)
            if (damaged.Intersects(canvas)) return true;
        return false;
    }

    /// <summary>Draws the frame into the window; call after BeginDrawing, then <see cref="Show"/>.</summary>
    public void Present(Letterbox box)
    {
        if (_front != null)
        {
            if (_damage.IsWhole) Raylib.ClearBackground(Palette.Letterbox(_current.Background)); // the bands too
            if (_shift.Planned) CopyShifted(box);
            PaintDamage((int)box.OffsetX, (int)box.OffsetY);
            return;
        }
        // The canvas covers all but the bands; only a window of another shape clears under it.
        if (_pixelWidth != Raylib.GetScreenWidth() || _pixelHeight != Raylib.GetScreenHeight())
            Raylib.ClearBackground(Palette.Letterbox(_current.Background));
        if (_target.Id != 0) FramebufferBlit.ToWindow(_target, (int)box.OffsetX, (int)box.OffsetY, Raylib.GetScreenHeight());
    }

    /// <summary>
    /// Shows what was drawn since BeginDrawing: a swap, or a copy of the parts drawn again, or of the whole
    /// window when <paramref name="all"/> (a window uncovered heals, a screenshot sees everything). Input is
    /// left for the frame loop to read, just before the next frame is stepped.
    /// </summary>
    public void Show(Letterbox box, bool all)
    {
        if (_front == null || _swapsToSettle > 0)
        {
            if (_front != null)
            {
                // A resized window's back buffer follows the new size only through swaps; a part copied
                // before it does would reach past the old buffer, which the X server refuses for good.
                _swapsToSettle--;
                _targetValid = false; // what a swap leaves behind is not known
            }
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            _damage.Clear();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var height = Raylib.GetScreenHeight();
        if (all || _damage.IsWhole) _front.Show(0, 0, Raylib.GetScreenWidth(), height, height);
        else if (_shift.Planned)
        {
            // The copied rows and what was drawn around them lie together: one copy of their bounds.
            var shown = _shift.Area.Union(_shift.Landing);
            foreach (var damaged in _damage.Rects) shown = shown.Union(damaged);
            var (sx0, sy0, sx1, sy1) = Pixels(shown);
            _front.Show((int)box.OffsetX + sx0, (int)box.OffsetY + sy0, sx1 - sx0, sy1 - sy0, height);
        }
        else if (MergedCopy() is var (x0, y0, x1, y1) && x1 > x0)
            _front.Show((int)box.OffsetX + x0, (int)box.OffsetY + y0, x1 - x0, y1 - y0, height);
        else
        {
            foreach (var damaged in _damage.Rects)
            {
                (x0, y0, x1, y1) = Pixels(damaged);
                _front.Show((int)box.OffsetX + x0, (int)box.OffsetY + y0, x1 - x0, y1 - y0, height);
            }
        }
        _damage.Clear();
    }

    /// <summary>
    /// The parts drawn again as one copy of their bounds, when the pixels that adds cost less than the copies
    /// it saves (each copy has a fixed cost in the driver); an empty box when they are better copied apart.
    /// The back buffer holds the whole last frame, so what lies between the parts is shown unchanged.
    /// </summary>
    private (int X0, int Y0, int X1, int Y1) MergedCopy()
    {
        if (_damage.Count < 2) return default;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = 0, y1 = 0;
        long parts = 0;
        foreach (var damaged in _damage.Rects)
        {
            var p = Pixels(damaged);
            parts += (long)(p.X1 - p.X0) * (p.Y1 - p.Y0);
            (x0, y0, x1, y1) = (Math.Min(x0, p.X0), Math.Min(y0, p.Y0), Math.Max(x1, p.X1), Math.Max(y1, p.Y1));
        }
        var extra = (long)(x1 - x0) * (y1 - y0) - parts;
        return extra <= CopyCostInPixels * (_damage.Count - 1) ? (x0, y0, x1, y1) : default;
    }

    /// <summary>Copies the moved items' pixels to where they now stand.</summary>
    private void CopyShifted(Letterbox box)
    {
        var (x0, y0, x1, y1) = Pixels(_shift.Area);
        var (dx, dy) = _shift.ByPixels;
        FramebufferBlit.Shift((int)box.OffsetX + x0, (int)box.OffsetY + y0, x1 - x0, y1 - y0, dx, dy, Raylib.GetScreenHeight());
    }

    /// <summary>Draws every damaged part, cleared to the background, with the canvas's top-left at window pixel (x, y).</summary>
    private void PaintDamage(int x, int y) => PaintDamage(x, y, _damage.Rects, everyItem: false);

    /// <param name="everyItem">Draw even what lies wholly outside the clip: the reference the tests hold the rest to.</param>
    private void PaintDamage(int x, int y, ReadOnlySpan<RectF> rects, bool everyItem)
    {
        // Keep the canvas opaque: colour blends as usual, alpha only ever adds up.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        Rlgl.Scalef(_scale, _scale, 1); // items are in canvas units
        var items = _current.Items;
        var points = _current.Points;
        foreach (var damaged in rects)
        {
            // The clip takes whole pixels; every item that reaches into them is drawn again, and only those:
            // the menu's backdrop, for one, reaches far past the canvas.
            var (x0, y0, x1, y1) = Pixels(damaged);
            var clip = RectF.FromEdges(x0 / _scale, y0 / _scale, x1 / _scale, y1 / _scale);
            Raylib.BeginScissorMode(x + x0, y + y0, x1 - x0, y1 - y0);
            Raylib.ClearBackground(_current.Background);
            for (var i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                if (everyItem || item.Bounds.Intersects(clip)) Paint(item, points);
            }
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
        }
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
    }

    /// <summary>A damaged part in whole canvas pixels, inside the canvas.</summary>
    private (int X0, int Y0, int X1, int Y1) Pixels(RectF damaged) => (
        Math.Max(0, (int)MathF.Floor(damaged.X * _scale)), Math.Max(0, (int)MathF.Floor(damaged.Y * _scale)),
        Math.Min(_pixelWidth, (int)MathF.Ceiling(damaged.Right * _scale)), Math.Min(_pixelHeight, (int)MathF.Ceiling(damaged.Bottom * _scale)));

    /// <summary>
    /// Draws the canvases that lie over the ads straight into the window, after the ads' banner. They are
    /// few and small (a card on the banner's strip), so they are drawn whole on every presented frame.
    /// </summary>
    public void PresentOverAds(Letterbox box)
    {
        if (_overAds.Count == 0) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.OffsetX, box.OffsetY, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
        var points = _overAds.Points;
        foreach (ref readonly var item in _overAds.Items) Paint(item, points);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>Every text drawn in the last update, the scene's and what lies over the ads, each on its line.</summary>
    public IEnumerable<string> DrawnTexts()
    {
        foreach (var list in new[] { _current, _overAds })
            for (var i = 0; i < list.Count; i++)
                if (list.Items[i] is { Kind: DrawKind.Text, Text: { } text }) yield return text.Replace('\n', ' ');
    }

    private static bool SameItems(DrawList a, DrawList b)
    {
        if (a.Count != b.Count) return false;
        var x = a.Items;
        var y = b.Items;
        for (var i = 0; i < x.Length; i++)
            if (!x[i].SameAs(y[i], a.Points, b.Points)) return false;
        return true;
    }

    /// <summary>A new window size or shape gets a canvas of its new size in pixels, drawn whole.</summary>
    private void Resize(Letterbox box)
    {
        var w = Math.Max(1, (int)MathF.Round(box.Width));
        var h = Math.Max(1, (int)MathF.Round(box.Height));
        int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
        var canvas = new RectF(0, 0, box.CanvasWidth, box.CanvasHeight);
        if (w == _pixelWidth && h == _pixelHeight && windowWidth == _windowWidth && windowHeight == _windowHeight && canvas == _damage.Canvas)
            return;
        var resized = _windowWidth != 0 && (windowWidth != _windowWidth || windowHeight != _windowHeight);
        (_pixelWidth, _pixelHeight, _windowWidth, _windowHeight) = (w, h, windowWidth, windowHeight);
        _scale = w / box.CanvasWidth;
        _damage.Canvas = canvas;
        _targetValid = false;
        if (_front != null)
        {
            if (resized) _swapsToSettle = SettlingSwaps;
            return;
        }
        if (_target.Id != 0 && _target.Texture.Width == w && _target.Texture.Height == h) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>The canvas texture of a swapping window; for tests.</summary>
    internal Texture2D CanvasTexture => _target.Texture;

    /// <summary>
    /// Draws all of this frame's items again where this renderer draws (into <paramref name="texture"/>, or
    /// the window after BeginDrawing), as a first frame would; for tests.
    /// </summary>
    internal void PaintAll(RenderTexture2D? texture)
    {
        _drawAll[0] = _damage.Canvas;
        if (texture is { } t) Raylib.BeginTextureMode(t);
        PaintDamage(0, 0, _drawAll, everyItem: true);
        if (texture != null) Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Half a texture pixel, in canvas units.</summary>
    private float HalfPixel => 0.5f / _scale;

    private void FindDamage()
    {
        _damage.Clear();
        _shift.Clear(_damage.Canvas);
        var items = _current.Items;
        var keys = _current.Keys;
        _currentIndex.Clear();
        for (var i = 0; i < keys.Length; i++) _currentIndex[keys[i]] = i;
        if (!_targetValid || !SameColour(_previous.Background, _current.Background))
        {
            _targetValid = true;
            _damage.AddWhole();
            return;
        }
        var old = _previous.Items;
        if (_matched.Length < old.Length) _matched = new bool[Math.Max(old.Length, _matched.Length * 2)];
        Array.Clear(_matched, 0, old.Length);
        var lastMatch = -1;
        for (var i = 0; i < items.Length && !_damage.IsWhole; i++)
        {
            ref readonly var item = ref items[i];
            if (!_previousIndex.TryGetValue(keys[i], out var j))
            {
                _damage.Add(item.Bounds);
                continue;
            }
            _matched[j] = true;
            // An item that moved before one it used to follow may now cover it differently.
            if (j >= lastMatch && item.NearlySameBox(old[j], HalfPixel))
            {
                // What the texture holds stays the reference, so that a slow drift is drawn once it adds up.
                if (!item.SameAs(old[j], _current.Points, _previous.Points)) _current.Keep(i, old[j]);
            }
            else if (j < lastMatch || !item.SameAs(old[j], _current.Points, _previous.Points))
            {
                // Moved whole into the window, it may be copied there rather than drawn again.
                if (_front == null || j < lastMatch || !_shift.Offer(i, j, item, old[j], _current.Points, _previous.Points))
                {
                    _damage.Add(item.Bounds);
                    AddOld(old[j].Bounds);
                }
            }
            lastMatch = Math.Max(lastMatch, j);
        }
        for (var j = 0; j < old.Length && !_damage.IsWhole; j++)
            if (!_matched[j]) AddOld(old[j].Bounds);
        _shift.Plan(_damage, items, old, _scale);
    }

    /// <summary>Where an item was that changed or went; drawing into the window, it may be copied away first.</summary>
    private void AddOld(RectF bounds)
    {
        if (_front != null) _shift.AddOld(bounds);
        else _damage.Add(bounds);
    }

    private void Paint(in DrawItem item, ReadOnlySpan<Vector2> points)
    {
        switch (item.Kind)
        {
            case DrawKind.Box:
                if (item.B > 0) _painter.RoundedRing(item.Transform, item.Rect, item.A, item.B, item.Colour);
                else _painter.RoundedRect(item.Transform, item.Rect, item.A, item.Colour);
                break;
            case DrawKind.Picture:
            {
                var r = item.Rect;
                var k = r.W / 100f;
                var t = item.Transform.Then(new Affine(k, 0, 0, k, r.X, r.Y));
                Pictures.Draw(_painter, t, item.Index, item.Colour);
                break;
            }
            case DrawKind.Text:
                if (item.Edged) LetterInk.PaintEdge(_painter, _layouts.Get(item.Text!, item.Bold), item);
                _painter.Text(item.Transform, _layouts.Get(item.Text!, item.Bold), item.Bold, item.A, item.Rect.X, item.Rect.Y, item.Index, item.B,
                    item.Colour, item.MarkStart, item.Count, item.Colour2);
                break;
            case DrawKind.Line:
                PaintLine(item, points);
                break;
            case DrawKind.Tile:
                TileLook.Paint(_painter, item);
                break;
        }
    }

    private void PaintLine(in DrawItem item, ReadOnlySpan<Vector2> points)
    {
        var n = item.Count;
        if (n < 2) return;
        var line = points.Slice(item.Index, n);
        var same = item.A == item.B && SameColour(item.Colour, item.Colour2);
        for (var i = 0; i + 1 < n; i++)
        {
            var f = same ? 0 : (i + 0.5f) / (n - 1);
            var width = item.A + (item.B - item.A) * f;
            var colour = same ? item.Colour : Lerp(item.Colour, item.Colour2, f);
            _painter.Segment(Affine.Identity, line[i], line[i + 1], width, colour);
        }
        for (var i = 0; i + 1 < n; i++)
            LineEdge.Paint(_painter, line[i], line[i + 1], item.A + (item.B - item.A) * (same ? 0 : (i + 0.5f) / (n - 1)), item.Colour.A);
    }

    private static Color Lerp(Color a, Color b, float f) => new(
        (byte)(a.R + (b.R - a.R) * f), (byte)(a.G + (b.G - a.G) * f), (byte)(a.B + (b.B - a.B) * f), (byte)(a.A + (b.A - a.A) * f));

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _atlas.Dispose();
    }
}
