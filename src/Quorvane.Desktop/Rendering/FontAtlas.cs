using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>One glyph: where it lies in the atlas and how it sits on the line, in pixels at the atlas size.</summary>
internal readonly record struct Glyph(float U0, float V0, float U1, float V1, float OffsetX, float OffsetY, float Width, float Height, float Advance);

/// <summary>
/// The regular and the bold face packed into one texture, so that text of any weight draws from one texture.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Glyphs are rasterised this tall; text is drawn larger and smaller from them.</summary>
    public const int BaseSize = 112;

    /// <summary>
    /// Room around each glyph in the packed image. Text drawn small samples the mipmaps, whose texels at the
    /// smallest text's level span 16 of the image's pixels: a narrower gap lets a neighbour's edge bleed in
    /// as a faint hairline beside letters such as "y" and "A".
    /// </summary>
    public const int Padding = 16;

    /// <summary>How far a glyph's quad reaches past its ink, enough for the filter's edge and no nearer the neighbour.</summary>
    public const int Margin = 2;

    private readonly Glyph[][] _glyphs = new Glyph[2][];
    private readonly Dictionary<int, int> _index = [];
    private readonly int _fallback;

    /// <summary>Packs the glyphs here and now; call with the window's GL context current.</summary>
    public FontAtlas() : this(FontGlyphs.Rasterise())
    {
    }

    /// <summary>Uploads glyphs packed beforehand, on any thread; call with the window's GL context current.</summary>
    public FontAtlas(FontGlyphs packed)
    {
        var codepoints = packed.Codepoints;
        for (var i = 0; i < codepoints.Length; i++) _index[codepoints[i]] = i;
        _fallback = _index['?'];
        var n = codepoints.Length;
        var image = packed.TakeImage();
        var texture = Raylib.LoadTextureFromImage(image); // with the mipmaps made beside the glyphs
        Raylib.UnloadImage(image);
        // The glyphs' scratch, freed on another thread, would stay in its arena; the frame need not wait.
        _ = Task.Run(NativeHeap.GiveBack);
        if (image.Format == PixelFormat.UncompressedGrayscale) AlphaTexture.ReadAsAlpha(texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Texture = texture;
        float w = Texture.Width, h = Texture.Height;
        for (var face = 0; face < 2; face++)
        {
            var glyphs = _glyphs[face] = new Glyph[n];
            for (var i = 0; i < n; i++)
            {
                var (r, g) = packed.Placed[face * n + i];
                glyphs[i] = new Glyph(
                    (r.X - Margin) / w, (r.Y - Margin) / h,
                    (r.X + r.Width + Margin) / w, (r.Y + r.Height + Margin) / h,
                    g.OffsetX - Margin, g.OffsetY - Margin,
                    r.Width + 2 * Margin, r.Height + 2 * Margin,
                    g.AdvanceX != 0 ? g.AdvanceX : r.Width);
            }
        }
        // Capitals sit between these, measured on 'H' of the regular face; text is centred on them.
        var cap = _glyphs[0][_index['H']];
        CapTop = cap.OffsetY + Margin;
        Baseline = CapTop + cap.Height - 2 * Margin;
    }

    public Texture2D Texture { get; }

    /// <summary>Top of a capital below the line's top, at the atlas size.</summary>
    public float CapTop { get; }

    /// <summary>The baseline below the line's top, at the atlas size.</summary>
    public float Baseline { get; }

    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _fallback;

    public ref readonly Glyph Get(bool bold, int index) => ref _glyphs[bold ? 1 : 0][index];

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
