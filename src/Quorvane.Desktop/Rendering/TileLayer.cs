using System.Numerics;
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
    private RenderTexture2D _texture;
    private DrawItem[] _tiles = new DrawItem[128];
    private int _count;
    /// <summary>Whether every pixel of the layer has been copied since its canvas took its size.</summary>
    private bool _complete;
    /// <summary>Where tiles changed since the layer took them.</summary>
    private readonly Damage _stale = new(RectF.Empty);
    private Color _background;

    /// <summary>How many of this frame's first items are tiles.</summary>
    public int Count { get; private set; }

    /// <summary>This frame's tiles are those the layer holds: its parts start from a copy of it.</summary>
    public bool Copying { get; private set; }

    /// <summary>
    /// A new canvas size in pixels: the layer is filled again by the next whole frame. Its texture is kept
    /// while it holds the canvas and is not much larger; one made again for a window being resized gets some
    /// room to spare, as each texture made costs the driver fresh memory to fault in and clear.
    /// </summary>
    public void Resize(int width, int height, RectF canvas)
    {
        _complete = false;
        _stale.Canvas = canvas;
        if (_texture.Id != 0 && Holds(_texture.Texture, width, height)) return;
        var resized = _texture.Id != 0;
        if (resized) Raylib.UnloadRenderTexture(_texture);
        _texture = resized ? Raylib.LoadRenderTexture(width + width / Spare, height + height / Spare) : Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>The part of each side a texture made again on a resize has to spare.</summary>
    private const int Spare = 8;

    /// <summary>Whether <paramref name="texture"/> holds a canvas of this size, with no more than a resize's room to spare.</summary>
    private static bool Holds(Texture2D texture, int width, int height) =>
        texture.Width >= width && texture.Height >= height
        && texture.Width <= width + width / Spare * 2 && texture.Height <= height + height / Spare * 2;

    /// <summary>Drops what the layer holds, for the next whole frame to fill it again.</summary>
    public void Forget() => _complete = false;

    /// <summary>
    /// Sets this frame's way with the layer, before it is drawn, and may add to its <paramref name="damage"/>.
    /// The layer holds the last frame's tiles over every pixel but where they changed since it took them:
    /// while tiles change (a pop, a press) their parts are only marked and painted as usual; the first frame
    /// they are still, those parts are drawn again, the tiles taken into the layer as they are painted; after
    /// that every part starts from a copy. Only a frame drawn whole fills a new layer, and a frame with no
    /// tiles or on another ground leaves it to the next, as does one drawn into a window whose buffer has not
    /// yet followed its new size (<paramref name="settled"/> false), whose pixels cannot be taken.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawItem> items, Color background, Damage damage, bool settled)
    {
        var n = 0;
        while (n < items.Length && items[n].Kind == DrawKind.Tile) n++;
        if (n == 0 || _texture.Id == 0 || !settled || !ItemDrawers.Same(background, _background)) _complete = false;
        var still = SameTiles(items[..n]);
        Count = n;
        if (_tiles.Length < n) _tiles = new DrawItem[Math.Max(n, _tiles.Length * 2)];
        items[..n].CopyTo(_tiles);
        _count = n;
        (Copying, Taking) = (false, false);
        if (n == 0 || _texture.Id == 0 || !settled) return;
        if (damage.IsWhole && !(still && _complete && _stale.Count == 0))
        {
            // A whole frame takes the whole layer.
            (_complete, _background, Taking) = (true, background, true);
            _stale.Clear();
        }
        else if (!_complete) return;
        else if (!still)
            foreach (var part in damage.Rects) _stale.Add(part);
        else if (_stale.Count > 0)
        {
            foreach (var part in _stale.Rects) damage.Add(part);
            _stale.Clear();
            Taking = true;
        }
        else Copying = true;
    }

    /// <summary>Whether the tiles just painted into a part are to be taken into the layer.</summary>
    public bool Taking { get; private set; }

    /// <summary>
    /// Takes canvas pixels x0..x1, y0..y1 from the framebuffer drawn into (<paramref name="target"/>, 0 for the
    /// window), where the canvas's top-left lies at (<paramref name="x"/>, <paramref name="y"/>) of a
    /// framebuffer <paramref name="height"/> pixels high.
    /// </summary>
    public void Take(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part)
    {
        Rlgl.DrawRenderBatchActive();
        var (x0, y0, x1, y1) = part;
        var layerHeight = _texture.Texture.Height;
        // Framebuffer rows count up from the bottom.
        Rlgl.DisableScissorTest(); // it would clip the layer by the canvas's place in the window
        FramebufferBlit.Between(target, _texture.Id, (x + x0, height - (y + y1), x + x1, height - (y + y0)), (x0, layerHeight - y1, x1, layerHeight - y0));
        FramebufferBlit.Bind(target);
        Rlgl.EnableScissorTest();
    }

    /// <summary>
    /// Draws the layer's pixels of <paramref name="part"/> where they were taken from, as they are, under a
    /// transform of canvas units to pixels scaled by <paramref name="scale"/>. A quad, not a copy between
    /// framebuffers, which would wait for all drawing so far to finish.
    /// </summary>
    public void Put((int X0, int Y0, int X1, int Y1) part, float scale)
    {
        var (x0, y0, x1, y1) = part;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.PushMatrix();
        Rlgl.Scalef(1 / scale, 1 / scale, 1);
        var h = _texture.Texture.Height; // stored bottom row first
        Raylib.DrawTextureRec(_texture.Texture, new Rectangle(x0, h - y1, x1 - x0, -(y1 - y0)), new Vector2(x0, y0), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.EnableColorBlend();
    }

    private bool SameTiles(ReadOnlySpan<DrawItem> tiles)
    {
        if (tiles.Length != _count) return false;
        for (var i = 0; i < tiles.Length; i++)
            if (!ItemDrawers.Same(tiles[i], _tiles[i], [], [])) return false;
        return true;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
    }
}
