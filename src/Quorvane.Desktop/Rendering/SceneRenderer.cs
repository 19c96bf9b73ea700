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
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly FontAtlas _atlas;
    private readonly TextLayouts _layouts;
    private readonly Painter _painter;
    private readonly SceneCollector _collector;
    private readonly FrontBufferCopy? _front;
    private readonly Damage _damage = new(new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight));
    private readonly RectF[] _drawAll = new RectF[1];
    private readonly ItemDiff _diff = new();
    private readonly TileLayer _tiles = new();
    private readonly VeilLayer _veil = new();
    private readonly ShiftedBand _shift = new();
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

    public SceneRenderer(FrontBufferCopy? front = null, FontGlyphs? glyphs = null)
    {
        _front = front;
        _atlas = glyphs != null ? new FontAtlas(glyphs) : new FontAtlas();
        _layouts = new TextLayouts(_atlas);
        _painter = new Painter(_atlas, _layouts) { Sprites = new TileSprites() };
        _collector = new SceneCollector(_layouts);
        // Shapes are emitted in whichever winding their transform gives them.
        Rlgl.DisableBackfaceCulling();
    }

    public Color Background => _current.Background;

    public ButtonWidget? ClickableUnderPointer => _collector.ClickableUnderPointer;

    /// <summary>The open panels' veil, for the ads drawn over the scene; clear with none open.</summary>
    public Color AdsVeil => _collector.AdsVeil;

    /// <summary>The glyphs every drawing of this window shares.</summary>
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

    /// <summary>The still tiles' looks kept as pictures; for measuring and tests.</summary>
    internal TileSprites TileSprites => _painter.Sprites!;

    /// <summary>The parts of the canvas this frame draws again, as x0,y0,x1,y1 joined by ';'; for measuring.</summary>
    public string DamageText() => _damage.IsWhole ? "whole" : string.Join(';', _damage.Rects.ToArray().Select(r => FormattableString.Invariant($"{r.X:F0},{r.Y:F0},{r.Right:F0},{r.Bottom:F0}")));

    /// <summary>
    /// Finds what changed in the scene, at the size the letterbox gives the canvas, and (swapping windows)
    /// brings the canvas texture up to date; false when nothing in it changed. While the window is being
    /// resized it may instead show the last exact frame stretched (<see cref="Stretching"/>) until the size
    /// rests, unless <paramref name="exact"/>.
    /// </summary>
    public bool Update(HostRuntime host, Letterbox box, bool exact = false)
    {
        if (_front != null && RefusedCopies.TakeRefused())
        {
            // A copy reached past a back buffer that had not yet followed the window: show it all again.
            _followSize = true;
            _targetValid = false;
        }
        if (Resized(box, exact) is { } stretched) return stretched;
        var stamp = SceneStamp.Of(host);
        // Nothing the list is made from changed since it was made: it, and what it drew, still hold.
        if (_targetValid && stamp == _collected) return Unchanged();
        _collected = stamp;
        (_previous, _current) = (_current, _previous);
        (_overAdsBefore, _overAds) = (_overAds, _overAdsBefore);
        _collector.Collect(host, _current, _overAds);
        OverAdsChanged = !_overAds.SameAs(_overAdsBefore);
        if (OverAdsChanged)
        {
            var bounds = RectF.Empty;
            foreach (ref readonly var item in _overAds.Items) bounds = bounds.Union(item.Bounds);
            OverAdsBounds = bounds;
        }
        _damage.Clear();
        var whole = !_targetValid || !ItemDrawers.Same(_previous.Background, _current.Background);
        _targetValid = true;
        _diff.Find(_previous, _current, _damage, _shift, _front != null, 0.5f / _scale, _scale, whole); // half a texture pixel
        if (_painter.Sprites!.Prepare(_current.Items, _painter, _scale))
        {
            _tiles.Forget(); // they hold tiles drawn before they had pictures
            _veil.Forget();
            _damage.AddWhole();
        }
        if (_shift.Planned) _tiles.Forget(); // tiles copied within the window move past what the layer knows
        var settled = _front == null || _swapsToSettle == 0;
        _veil.Prepare(_current, _damage, settled, 0.5f / _scale, _scale);
        // Starting from the veil's layer, tiles are drawn only where what lies under the veil is brought up to date.
        var tileDamage = _veil.Copying ? _veil.Refresh : _damage;
        if (tileDamage.Count > 0) _tiles.Prepare(_current.Items, _current.Background, tileDamage, settled);
        LastRedrawShare = 0;
        foreach (var damaged in _damage.Rects) LastRedrawShare += damaged.Area / _damage.Canvas.Area;
        if (_damage.Count == 0) return false;
        if (_front != null) return true; // drawn at the present, into the window
        Raylib.BeginTextureMode(_target);
        PaintDamage(0, 0);
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>Nothing is drawn this frame; false.</summary>
    private bool Unchanged()
    {
        _damage.Clear();
        _shift.Clear(_damage.Canvas);
        OverAdsChanged = false;
        LastRedrawShare = 0;
        return false;
    }

    /// <summary>
    /// Adds a part of the canvas to draw again this frame, for what a window overlay covered or will cover:
    /// the overlay is then drawn over a fresh scene, never over itself.
    /// </summary>
    public void AddDamage(RectF canvas) => _damage.Add(canvas);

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
            if (Stretching)
            {
                PresentStretched();
                return;
            }
            if (_followSize && _swapsToSettle == 0) FollowWindowSize();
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

    /// <summary>A damaged part in whole canvas pixels, inside the canvas.</summary>
    private (int X0, int Y0, int X1, int Y1) Pixels(RectF damaged) => Pixels(damaged, _scale, _pixelWidth, _pixelHeight);

    /// <summary>A part of the canvas in the whole pixels of a canvas of <paramref name="width"/> x <paramref name="height"/> pixels, inside it.</summary>
    public static (int X0, int Y0, int X1, int Y1) Pixels(RectF part, float scale, int width, int height) => (
        Math.Max(0, (int)MathF.Floor(part.X * scale)), Math.Max(0, (int)MathF.Floor(part.Y * scale)),
        Math.Min(width, (int)MathF.Ceiling(part.Right * scale)), Math.Min(height, (int)MathF.Ceiling(part.Bottom * scale)));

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
        foreach (ref readonly var item in _overAds.Items) ItemDrawers.Paint(_painter, item, points);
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

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _tiles.Dispose();
        _painter.Sprites?.Dispose();
        _veil.Dispose();
        _preview.Dispose();
        _atlas.Dispose();
    }
}
