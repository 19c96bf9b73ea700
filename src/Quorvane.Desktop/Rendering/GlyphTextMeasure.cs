using Quorvane.Host;

namespace Quorvane.Desktop;

/// <summary>
/// Lines of text measured on the glyphs the window draws with, broken as the renderer breaks them; the
/// glyphs are asked for at the first measure, when they are made.
/// </summary>
internal sealed class GlyphTextMeasure(Func<FontGlyphs> glyphs) : ITextMeasure
{
    private Dictionary<int, float>[]? _advances;

    public int Lines(string text, bool bold, float size, float width)
    {
        if (size <= 0) return 0;
        var advances = (_advances ??= Read(glyphs()))[bold ? 1 : 0];
        var fallback = advances['?'];
        return WordBreaks.Lines(text, width * FontAtlas.BaseSize / size, c => advances.TryGetValue(c, out var a) ? a : fallback);
    }

    private static Dictionary<int, float>[] Read(FontGlyphs packed)
    {
        var codepoints = packed.Codepoints;
        var n = codepoints.Length;
        var faces = new[] { new Dictionary<int, float>(n), new Dictionary<int, float>(n) };
        for (var face = 0; face < 2; face++)
            for (var i = 0; i < n; i++)
            {
                var (r, g) = packed.Placed[face * n + i];
                faces[face][codepoints[i]] = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            }
        return faces;
    }
}
