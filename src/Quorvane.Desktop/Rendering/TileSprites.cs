using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Upright tiles drawn once each into a texture and then put on the canvas as one quad, instead of a shadow and a
/// shaded face with soft edges cut into dozens of triangles, which is most of what a software driver spends on
/// a board. A look gets its sprite the first frame it is seen, so what a tile looks like on the canvas hangs on
/// that frame alone, never on the frames before it; a scaled or turned tile draws its shapes. Its pixels are
/// kept unpremultiplied: the canvas's own blend then lays them over what lies below as the shapes would have.
/// </summary>
internal sealed unsafe class TileSprites : IDisposable
{
    private const int AtlasSize = 1024;
    private const int Gap = 1;

    private struct Entry
    {
        public int Slot; // -1 until made
        public long LastSeen;
        public int Left, Top, Width, Height; // the sprite's pixels, from the tile's own whole pixel
    }

    private readonly Dictionary<TileSpriteKey, Entry> _entries = new(256);
    private readonly List<TileSpriteKey> _stale = new(64);
    private (TileSpriteKey Key, int Item)[] _builds = new (TileSpriteKey, int)[64];
    private bool[] _slotUsed = [];
    private byte[] _pixels = [];
    private RenderTexture2D _atlas;
    private RenderTexture2D _scratch;
    private int _cellW, _cellH, _columns, _slots;
    private long _frame;

    /// <summary>The canvas units to pixels the sprites were made for.</summary>
    public float Scale { get; private set; }

    /// <summary>Off, every tile draws its shapes: to set the two side by side.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Tiles drawn from their shapes since the last frame was prepared, with sprites on; for tests.</summary>
    public int Missed { get; private set; }

    /// <summary>Sprites painted since the texture was made, those taken back and made again too; for tests.</summary>
    public int Painted { get; private set; }

    /// <summary>Sprites in the atlas now; for tests.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// Before a frame is painted at <paramref name="scale"/>: makes sprites for its upright tiles' looks that have
    /// none; true when a look drawn from its shapes before got one, and the canvas is to be drawn whole again.
    /// </summary>
    public bool Prepare(ReadOnlySpan<DrawItem> items, Painter painter, float scale)
    {
        if (scale != Scale) Drop(scale);
        _frame++;
        Missed = 0;
        var builds = 0;
        var late = false;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind != DrawKind.Tile || !KeyOf(item, scale, out var key)) continue;
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var known);
            if (!known) entry = new Entry { Slot = -1, LastSeen = _frame };
            if (entry.Slot < 0 && !Pending(key, builds))
            {
                // A look already on the canvas without its picture (none was free) may lie where nothing is drawn again.
                late |= known && entry.LastSeen == _frame - 1;
                if (builds == _builds.Length) Array.Resize(ref _builds, builds * 2);
                _builds[builds++] = (key, i);
            }
            entry.LastSeen = _frame;
        }
        if (_entries.Count > 4 * Math.Max(_slots, 64)) Prune();
        return builds > 0 && Build(items, painter, builds) && late;
    }

    private bool Pending(TileSpriteKey key, int builds)
    {
        for (var b = 0; b < builds; b++)
            if (_builds[b].Key == key) return true;
        return false;
    }

    /// <summary>Puts the tile's sprite on the canvas, if it has one and the canvas is drawn as the sprites were made.</summary>
    public bool TryPaint(in DrawItem item)
    {
        if (!Enabled) return false;
        ref var entry = ref Unsafe.NullRef<Entry>();
        if (_atlas.Id != 0 && KeyOf(item, Scale, out var key)) entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (Unsafe.IsNullRef(ref entry) || entry.Slot < 0 || !DrawnAtScale())
        {
            Missed++;
            return false;
        }
        var (cx, cy) = Cell(entry.Slot);
        var s = Scale;
        var (ox, oy) = Origin(item, s);
        var x0 = (ox + entry.Left) / s;
        var y0 = (oy + entry.Top) / s;
        var x1 = x0 + entry.Width / s;
        var y1 = y0 + entry.Height / s;
        // The atlas keeps its rows bottom first.
        float u0 = (float)cx / AtlasSize, u1 = (float)(cx + entry.Width) / AtlasSize;
        float v0 = (float)(AtlasSize - cy) / AtlasSize, v1 = (float)(AtlasSize - cy - entry.Height) / AtlasSize;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_atlas.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        return true;
    }

    /// <summary>Whether canvas units go to whole-pixel-placed pixels at the sprites' scale, as the canvas is drawn.</summary>
    private bool DrawnAtScale()
    {
        var m = Rlgl.GetMatrixTransform();
        return m.M11 == Scale && m.M22 == Scale && m.M12 == 0 && m.M21 == 0
            && m.M14 == MathF.Round(m.M14) && m.M24 == MathF.Round(m.M24) && m.M41 == MathF.Round(m.M41) && m.M42 == MathF.Round(m.M42);
    }

    /// <summary>Only an upright tile at its own size has a sprite; one scaled or turned draws its shapes.</summary>
    private static bool KeyOf(in DrawItem item, float scale, out TileSpriteKey key)
    {
        var t = item.Transform;
        if (t.a != 1 || t.d != 1 || t.b != 0 || t.c != 0 || scale <= 0)
        {
            key = default;
            return false;
        }
        var x = (item.Rect.X + t.tx) * scale;
        var y = (item.Rect.Y + t.ty) * scale;
        var c = item.Colour;
        key = new TileSpriteKey((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24), item.Data.Tile.State, item.Rect.W, item.Rect.H,
            item.Data.Tile.Radius, (int)MathF.Round((x - MathF.Floor(x)) * 256), (int)MathF.Round((y - MathF.Floor(y)) * 256));
        return true;
    }

    private bool Build(ReadOnlySpan<DrawItem> items, Painter painter, int builds)
    {
        var s = Scale;
        var made = 0;
        for (var b = 0; b < builds; b++)
        {
            ref readonly var item = ref items[_builds[b].Item];
            var bounds = TileLook.Bounds(item.Transform, item.Rect);
            var (ox, oy) = Origin(item, s);
            int left = (int)(MathF.Floor(bounds.X * s) - ox), top = (int)(MathF.Floor(bounds.Y * s) - oy);
            int width = (int)(MathF.Ceiling(bounds.Right * s) - ox) - left, height = (int)(MathF.Ceiling(bounds.Bottom * s) - oy) - top;
            var slot = Slot(width, height);
            if (slot < 0) continue;
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, _builds[b].Key);
            (entry.Slot, entry.Left, entry.Top, entry.Width, entry.Height) = (slot, left, top, width, height);
            _builds[made++] = _builds[b];
        }
        if (made == 0) return false;
        for (var first = 0; first < made; first += _columns) Paint(items, painter, first, Math.Min(_columns, made - first));
        Made += made;
        Painted += made;
        return true;
    }

    /// <summary>
    /// Paints new sprites' tiles side by side into a strip as the canvas would (the same shapes, the same blend,
    /// from clear), reads the strip back and lays each into its cell. Blending from clear leaves colour times
    /// coverage, and the canvas's blend multiplies by coverage itself, so each is divided by it once on the way.
    /// The strip is a row of cells, so that little is read back.
    /// </summary>
    private void Paint(ReadOnlySpan<DrawItem> items, Painter painter, int first, int count)
    {
        var s = Scale;
        int stripW = _scratch.Texture.Width, stripH = _scratch.Texture.Height;
        Raylib.BeginTextureMode(_scratch);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (var k = 0; k < count; k++)
        {
            ref readonly var item = ref items[_builds[first + k].Item];
            var entry = _entries[_builds[first + k].Key];
            var (ox, oy) = Origin(item, s);
            Rlgl.PushMatrix();
            Rlgl.Translatef(k * (_cellW + Gap) - entry.Left - ox, -entry.Top - oy, 0);
            Rlgl.Scalef(s, s, 1);
            TileLook.Paint(painter, item);
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var strip = (byte*)Rlgl.ReadTexturePixels(_scratch.Texture.Id, stripW, stripH, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            for (var k = 0; k < count; k++)
            {
                var entry = _entries[_builds[first + k].Key];
                var (cx, cy) = Cell(entry.Slot);
                int w = entry.Width, h = entry.Height, sx = k * (_cellW + Gap);
                if (_pixels.Length < w * h * 4) _pixels = new byte[w * h * 4];
                // Both keep their rows bottom first: the strip's top rows are its last.
                for (var r = 0; r < h; r++)
                {
                    var from = strip + ((stripH - h + r) * stripW + sx) * 4;
                    for (var x = 0; x < w; x++, from += 4)
                    {
                        var o = (r * w + x) * 4;
                        int a = from[3];
                        for (var ch = 0; ch < 3; ch++)
                            _pixels[o + ch] = a == 0 ? (byte)0 : (byte)Math.Min(255, (from[ch] * 255 + a / 2) / a);
                        _pixels[o + 3] = (byte)a;
                    }
                }
                Raylib.UpdateTextureRec(_atlas.Texture, new Rectangle(cx, AtlasSize - cy - h, w, h), _pixels.AsSpan(0, w * h * 4));
            }
        }
        finally
        {
            Raylib.MemFree(strip);
        }
    }

    /// <summary>A free cell for a sprite of this size, the one seen longest ago taken back if none is; -1 if it cannot have one.</summary>
    private int Slot(int width, int height)
    {
        if (_atlas.Id == 0)
        {
            _atlas = Raylib.LoadRenderTexture(AtlasSize, AtlasSize);
            Raylib.SetTextureFilter(_atlas.Texture, TextureFilter.Point);
        }
        if (_slots == 0 || width > _cellW || height > _cellH)
        {
            // A board of bigger tiles at this scale lays the cells out again, when no tile on the canvas wears a sprite.
            foreach (var e in _entries.Values)
                if (e.Slot >= 0 && e.LastSeen == _frame) return -1;
            // A pixel to spare each way: the same tile starting elsewhere within a pixel may reach one further.
            Layout(Math.Max(width + 2, _cellW), Math.Max(height + 2, _cellH));
            if (_slots == 0) return -1;
        }
        for (var i = 0; i < _slots; i++)
            if (!_slotUsed[i])
            {
                _slotUsed[i] = true;
                return i;
            }
        TileSpriteKey? oldest = null;
        var oldestSeen = _frame;
        foreach (var (key, e) in _entries)
            if (e.Slot >= 0 && e.LastSeen < oldestSeen) (oldest, oldestSeen) = (key, e.LastSeen);
        if (oldest is not { } k) return -1;
        ref var gone = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, k);
        var slot = gone.Slot;
        gone.Slot = -1;
        Made--;
        return slot;
    }

    private void Layout(int cellW, int cellH)
    {
        foreach (var key in _entries.Keys) _stale.Add(key);
        foreach (var key in _stale) CollectionsMarshal.GetValueRefOrNullRef(_entries, key).Slot = -1;
        _stale.Clear();
        (_cellW, _cellH) = (cellW, cellH);
        _columns = AtlasSize / (cellW + Gap);
        _slots = _columns * (AtlasSize / (cellH + Gap));
        _slotUsed = new bool[_slots];
        Made = 0;
        if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
        _scratch = _slots > 0 ? Raylib.LoadRenderTexture(_columns * (cellW + Gap), cellH) : default;
    }

    /// <summary>The whole pixel a tile starts in, which its sprite's pixels are counted from.</summary>
    private static (float X, float Y) Origin(in DrawItem item, float scale) =>
        (MathF.Floor((item.Rect.X + item.Transform.tx) * scale), MathF.Floor((item.Rect.Y + item.Transform.ty) * scale));

    private (int X, int Y) Cell(int slot) => (slot % _columns * (_cellW + Gap), slot / _columns * (_cellH + Gap));

    /// <summary>Forgets the looks seen once long ago and never made.</summary>
    private void Prune()
    {
        foreach (var (key, e) in _entries)
            if (e.Slot < 0 && e.LastSeen < _frame - 1) _stale.Add(key);
        foreach (var key in _stale) _entries.Remove(key);
        _stale.Clear();
    }

    /// <summary>A new scale makes every sprite wrong: all are dropped, their texture with them.</summary>
    private void Drop(float scale)
    {
        _entries.Clear();
        (_slots, _cellW, _cellH, Made, Scale) = (0, 0, 0, 0, scale);
        Unload();
    }

    private void Unload()
    {
        if (_atlas.Id != 0) Raylib.UnloadRenderTexture(_atlas);
        if (_scratch.Id != 0) Raylib.UnloadRenderTexture(_scratch);
        (_atlas, _scratch) = (default, default);
    }

    public void Dispose() => Unload();
}
