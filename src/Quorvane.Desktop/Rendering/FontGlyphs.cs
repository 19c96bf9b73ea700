using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The regular and the bold face rasterised and packed into one image with its mipmaps, on the CPU alone:
/// made on another thread while the window opens, then handed to <see cref="FontAtlas"/>, which uploads it.
/// </summary>
internal sealed unsafe class FontGlyphs
{
    // Beyond ASCII: Latin-1 letters for names, and the few symbols the screens may show.
    private static readonly int[] Extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2212, 0x2605, 0x2606, 0x2713, 0x20AC];

    /// <summary>What the rounded bold face has no glyph for: these come from the sans's bold, set on the same capitals.</summary>
    private static readonly int[] BoldFromSans = ['H', 0x2190, 0x2192, 0x2605, 0x2606, 0x2713];

    /// <summary>The board's letters, titles and buttons: a rounded face; body text keeps the sans, which covers more.</summary>
    private const string BoldFace = "fonts/Nunito-ExtraBold.ttf";

    /// <summary>The side of the white square the packer leaves in the image's last corner, for solid shapes.</summary>
    private const int WhitePatch = 3;

    private Image _image;

    private FontGlyphs(int[] codepoints, Image image, (Rectangle Rect, GlyphInfo Info)[] placed)
    {
        Codepoints = codepoints;
        _image = image;
        Placed = placed;
    }

    public int[] Codepoints { get; }

    /// <summary>Where each glyph lies in the image, and how it sits on the line: the regular face, then the bold.</summary>
    public (Rectangle Rect, GlyphInfo Info)[] Placed { get; }

    public static FontGlyphs Rasterise()
    {
        var codepoints = AllCodepoints();
        var regular = LoadGlyphs("fonts/DejaVuSans.ttf", codepoints);
        var bold = LoadGlyphs(BoldFace, codepoints);
        var sansBold = LoadGlyphs("fonts/DejaVuSans-Bold.ttf", BoldFromSans);
        var n = codepoints.Length;
        var all = (GlyphInfo*)NativeMemory.Alloc((nuint)(2 * n), (nuint)sizeof(GlyphInfo));
        Rectangle* recs = null;
        try
        {
            new Span<GlyphInfo>(regular, n).CopyTo(new Span<GlyphInfo>(all, n));
            MergeBold(new Span<GlyphInfo>(bold, n), new Span<GlyphInfo>(sansBold, BoldFromSans.Length), codepoints, new Span<GlyphInfo>(all + n, n));
            var image = Raylib.GenImageFontAtlas(all, &recs, 2 * n, FontAtlas.BaseSize, FontAtlas.Padding, 1);
            CropToGlyphs(ref image, recs, 2 * n);
            if (AlphaTexture.Available) AlphaTexture.KeepAlpha(ref image);
            // Small windows draw text at a tenth of the glyphs' size; without mipmaps its strokes break up.
            // Made here, off the window's thread: a software GL driver takes a fifth of a second to make them.
            Raylib.ImageMipmaps(ref image);
            var placed = new (Rectangle, GlyphInfo)[2 * n];
            for (var i = 0; i < 2 * n; i++) placed[i] = (recs[i], all[i] with { Image = default });
            return new FontGlyphs(codepoints, image, placed);
        }
        finally
        {
            Raylib.UnloadFontData(regular, n);
            Raylib.UnloadFontData(bold, n);
            Raylib.UnloadFontData(sansBold, BoldFromSans.Length);
            NativeMemory.Free(all);
            if (recs != null) Raylib.MemFree(recs);
        }
    }

    /// <summary>
    /// The rounded face sits lower on its line than the sans (a taller ascent): its glyphs move so that its
    /// capitals share the sans's middle, and text of either weight centres alike. The symbols it lacks come
    /// from the sans's bold as they stand. The glyphs' images stay owned by the arrays they were loaded in.
    /// </summary>
    private static void MergeBold(Span<GlyphInfo> rounded, ReadOnlySpan<GlyphInfo> sans, int[] codepoints, Span<GlyphInfo> into)
    {
        var h = Array.IndexOf(codepoints, (int)'H');
        var shift = CapMiddle(sans[0]) - CapMiddle(rounded[h]);
        for (var i = 0; i < rounded.Length; i++)
        {
            var from = Array.IndexOf(BoldFromSans, codepoints[i], 1);
            into[i] = from > 0 ? sans[from] : rounded[i] with { OffsetY = rounded[i].OffsetY + (int)MathF.Round(shift) };
        }
    }

    private static float CapMiddle(in GlyphInfo g) => g.OffsetY + g.Image.Height * 0.5f;

    /// <summary>
    /// The packer sizes its image by a generous guess and fills it from the top, leaving the bottom half
    /// empty: the image is cut to the power of two that holds the glyphs, with the white patch moved into
    /// its new last corner.
    /// </summary>
    private static void CropToGlyphs(ref Image image, Rectangle* recs, int count)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        var needed = (int)MathF.Ceiling(bottom) + FontAtlas.Padding + WhitePatch;
        var height = image.Height;
        while (height / 2 >= needed) height /= 2;
        if (height == image.Height) return;
        Raylib.ImageCrop(ref image, new Rectangle(0, 0, image.Width, height));
        Raylib.ImageDrawRectangle(ref image, image.Width - WhitePatch, height - WhitePatch, WhitePatch, WhitePatch, Color.White);
    }

    /// <summary>The packed image, once: its new owner unloads it.</summary>
    public Image TakeImage()
    {
        var image = _image;
        if (image.Data == null) throw new InvalidOperationException("The glyph image was taken already.");
        _image = default;
        return image;
    }

    private static int[] AllCodepoints()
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
        // An embedded font lies in the loaded image already: read in place, a copy would stay in the heap.
        if (stream is UnmanagedMemoryStream inImage) return LoadGlyphs(inImage.PositionPointer, checked((int)inImage.Length), codepoints);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        fixed (byte* data = bytes) return LoadGlyphs(data, bytes.Length, codepoints);
    }

    private static GlyphInfo* LoadGlyphs(byte* data, int length, int[] codepoints)
    {
        fixed (int* cps = codepoints)
            return Raylib.LoadFontData(data, length, FontAtlas.BaseSize, cps, codepoints.Length, FontType.Default);
    }
}
