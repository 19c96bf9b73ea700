using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>One glyph: where it lies in the atlas and how it sits on the line, in pixels at the atlas size.</summary>
internal readonly record struct Glyph(float U0, float V0, float U1, float V1, float OffsetX, float OffsetY, float Width, float Height, float Advance);

/// <summary>
/// The regular and the bold face packed into one texture, which also holds a white patch for solid shapes,
/// so that shapes and text of any weight draw in one batch.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Glyphs are rasterised this tall; text is drawn larger and smaller from them.</summary>
    public const int BaseSize = 112;

    private const int Padding = 4;

    // Beyond ASCII: Latin-1 letters for names, and the few symbols the screens may show.
    private static readonly int[] Extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2212, 0x2605, 0x2606, 0x2713, 0x20AC];

    private readonly Glyph[][] _glyphs = new Glyph[2][];
    private readonly Dictionary<int, int> _index = [];
    private readonly int _fallback;

    public FontAtlas()
    {
        var codepoints = Codepoints();
        for (var i = 0; i < codepoints.Length; i++) _index[codepoints[i]] = i;
        _fallback = _index['?'];

        var regular = LoadGlyphs("fonts/DejaVuSans.ttf", codepoints);
        var bold = LoadGlyphs("fonts/DejaVuSans-Bold.ttf", codepoints);
        var n = codepoints.Length;
        var all = (GlyphInfo*)NativeMemory.Alloc((nuint)(2 * n), (nuint)sizeof(GlyphInfo));
        Rectangle* recs = null;
        try
        {
            new Span<GlyphInfo>(regular, n).CopyTo(new Span<GlyphInfo>(all, n));
            new Span<GlyphInfo>(bold, n).CopyTo(new Span<GlyphInfo>(all + n, n));
            var image = Raylib.GenImageFontAtlas(all, &recs, 2 * n, BaseSize, Padding, 1);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            // Small windows draw text at a tenth of the glyphs' size; without mipmaps its strokes break up.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Texture = texture;
            float w = Texture.Width, h = Texture.Height;
            // The atlas keeps a 3x3 white patch in its last corner; sampling its middle gives pure white.
            WhiteUv = new Vector2((w - 1.5f) / w, (h - 1.5f) / h);
            for (var face = 0; face < 2; face++)
            {
                var glyphs = _glyphs[face] = new Glyph[n];
                for (var i = 0; i < n; i++)
                {
                    var r = recs[face * n + i];
                    var g = all[face * n + i];
                    glyphs[i] = new Glyph(
                        (r.X - Padding) / w, (r.Y - Padding) / h,
                        (r.X + r.Width + Padding) / w, (r.Y + r.Height + Padding) / h,
                        g.OffsetX - Padding, g.OffsetY - Padding,
                        r.Width + 2 * Padding, r.Height + 2 * Padding,
                        g.AdvanceX != 0 ? g.AdvanceX : r.Width);
                }
            }
        }
        finally
        {
            Raylib.UnloadFontData(regular, n);
            Raylib.UnloadFontData(bold, n);
            NativeMemory.Free(all);
            if (recs != null) Raylib.MemFree(recs);
        }
        // Capitals sit between these, measured on 'H' of the regular face; text is centred on them.
        var cap = _glyphs[0][_index['H']];
        CapTop = cap.OffsetY + Padding;
        Baseline = CapTop + cap.Height - 2 * Padding;
    }

    public Texture2D Texture { get; }

    public Vector2 WhiteUv { get; }

    /// <summary>Top of a capital below the line's top, at the atlas size.</summary>
    public float CapTop { get; }

    /// <summary>The baseline below the line's top, at the atlas size.</summary>
    public float Baseline { get; }

    public int IndexOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _fallback;

    public ref readonly Glyph Get(bool bold, int index) => ref _glyphs[bold ? 1 : 0][index];

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(Extra);
        return [.. list];
    }

    private static GlyphInfo* LoadGlyphs(string resource, int[] codepoints)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The font {resource} is not embedded.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        fixed (byte* data = bytes)
        fixed (int* cps = codepoints)
            return Raylib.LoadFontData(data, bytes.Length, BaseSize, cps, codepoints.Length, FontType.Default);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
