using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// What the canvas holds once its background and the board's tiles are drawn, kept aside: while confetti, a
/// line or a panel moves over a still board, a part drawn again starts from a copy of it instead of painting
/// each tile with its shadow and shading. The tiles are a frame's first items. It is copied from the canvas
/// itself, never painted apart, so it holds the very pixels the canvas would, whatever the driver's rounding.
/// </summary>
internal sealed partial class TileLayer : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D _texture;
    private DrawItem[] _tiles = new DrawItem[128];
    private int _count;
    /// <summary>Whether every pixel of the layer has been copied since its canvas took its size.</summary>
    private bool _complete;
    private Color _background;

    /// <summary>How many of this frame's first items are tiles.</summary>
    public int Count { get; private set; }

    /// <summary>This frame's tiles are those the layer holds: its parts start from a copy of it.</summary>
    public bool Copying { get; private set; }

    /// <summary>A new canvas size in pixels: the layer is made again, and filled by the next whole frame.</summary>
    public void Resize(int width, int height)
    {
        _complete = false;
        if (_texture.Id != 0 && _texture.Texture.Width == width && _texture.Texture.Height == height) return;
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>
    /// Sets this frame's way with the layer, before it is drawn: a copy where its tiles are those the layer
    /// holds, else the tiles painted and taken into the layer. The layer holds the last frame's tiles over
    /// every pixel: a tile that changed damaged its pixels, which this frame takes again; so only a frame
    /// drawn whole fills a new layer, and a frame with no tiles or on another ground leaves it to the next.
    /// </summary>
    public void Prepare(ReadOnlySpan<DrawItem> items, Color background, bool whole)
    {
        var n = 0;
        while (n < items.Length && items[n].Kind == DrawKind.Tile) n++;
        if (n == 0 || !ItemDrawers.Same(background, _background)) _complete = false;
        Copying = _complete && SameTiles(items[..n]);
        if (whole && !Copying && n > 0 && _texture.Id != 0)
        {
            _complete = true;
            _background = background;
        }
        Count = n;
        if (_tiles.Length < n) _tiles = new DrawItem[Math.Max(n, _tiles.Length * 2)];
        items[..n].CopyTo(_tiles);
        _count = n;
    }

    /// <summary>Whether the tiles just painted into a part are to be taken into the layer.</summary>
    public bool Taking => _complete && !Copying;

    /// <summary>
    /// Takes canvas pixels x0..x1, y0..y1 from the framebuffer drawn into (<paramref name="target"/>, 0 for the
    /// window), where the canvas's top-left lies at (<paramref name="x"/>, <paramref name="y"/>) of a
    /// framebuffer <paramref name="height"/> pixels high.
    /// </summary>
    public void Take(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part) =>
        Blit(target, x, y, height, part, toLayer: true);

    /// <summary>Puts the layer's pixels of <paramref name="part"/> back where <see cref="Take"/> took them from.</summary>
    public void Put(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part) =>
        Blit(target, x, y, height, part, toLayer: false);

    private void Blit(uint target, int x, int y, int height, (int X0, int Y0, int X1, int Y1) part, bool toLayer)
    {
        Rlgl.DrawRenderBatchActive();
        var (x0, y0, x1, y1) = part;
        var layerHeight = _texture.Texture.Height;
        // Framebuffer rows count up from the bottom.
        int lx0 = x0, ly0 = layerHeight - y1, lx1 = x1, ly1 = layerHeight - y0;
        int cx0 = x + x0, cy0 = height - (y + y1), cx1 = x + x1, cy1 = height - (y + y0);
        Rlgl.DisableScissorTest(); // it would clip the layer by the canvas's place in the window
        Rlgl.BindFramebuffer(ReadFramebuffer, toLayer ? target : _texture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, toLayer ? _texture.Id : target);
        if (toLayer) rlBlitFramebuffer(cx0, cy0, cx1, cy1, lx0, ly0, lx1, ly1, ColourBufferBit);
        else rlBlitFramebuffer(lx0, ly0, lx1, ly1, cx0, cy0, cx1, cy1, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, target);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        Rlgl.EnableScissorTest();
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

    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1,
        int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
