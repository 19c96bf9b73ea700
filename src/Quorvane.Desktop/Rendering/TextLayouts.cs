/*
 * Turns strings into glyph positions and keeps the results, measuring with the advances of the
 * atlas it is given. Fit picks line breaks and a size for a box, calling Wrap for each size it
 * tries; its text can then go to Get, because Build starts a new line at the same '\n' that Wrap
 * writes. Layouts stay in atlas units, so one serves every drawing size. A full cache is emptied
 * outright, and later calls compute their entries again.
 */
namespace Quorvane.Desktop;

/// <summary>Layouts by string and weight, so that a steady frame measures nothing.</summary>
internal sealed class TextLayouts(FontAtlas atlas)
{
    private const int MaxEntries = 2048;

    /// <summary>
    /// Slot 0 holds regular layouts and slot 1 bold ones, as advances are looked up by weight.
    /// </summary>
    private readonly Dictionary<string, TextLayout>[] _cache = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private readonly Dictionary<FitKey, (string Text, float Size)> _fits = [];

    private readonly record struct FitKey(string Text, bool Bold, float Width, float Height, float Size);

    /// <summary>
    /// The text broken between words to fit a box's width at a size, and the size it needs to fit the box's
    /// height too, trying smaller sizes a few times. Breaks replace spaces, so every character keeps its index.
    /// </summary>
    public (string Text, float Size) Fit(string text, bool bold, float width, float height, float size, float lineGap)
    {
        var key = new FitKey(text, bold, width, height, size);
        if (_fits.TryGetValue(key, out var fit)) return fit;
        if (_fits.Count >= MaxEntries) _fits.Clear();
        var wrapped = text;
        for (var tries = 0; tries < 8; tries++)
        {
            // Advances are in atlas units, so the width is converted: at half the base size, a
            // 200-wide box holds 400 units. Each try wraps the original text, so breaks made for a
            // larger size don't linger.
            wrapped = Wrap(text, bold, width * FontAtlas.BaseSize / size);
            var lines = 1;
            foreach (var c in wrapped) if (c == '\n') lines++;
            // The last line needs only its own size: three lines at size 20 with a gap of 1.5 take
            // 2 * 30 + 20 = 80.
            if ((lines - 1) * size * lineGap + size <= height) break;
            size *= 0.9f;
        }
        return _fits[key] = (wrapped, size);
    }

    private string Wrap(string text, bool bold, float maxWidth)
    {
        var chars = text.ToCharArray();
        float x = 0, sinceSpace = 0;
        var lastSpace = -1;
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            if (c == '\n')
            {
                x = 0;
                lastSpace = -1;
                continue;
            }
            var advance = atlas.Get(bold, atlas.IndexOf(c)).Advance;
            if (c == ' ')
            {
                lastSpace = i;
                sinceSpace = 0;
                x += advance;
                continue;
            }
            x += advance;
            sinceSpace += advance;
            // With advances of 10 and a limit of 50, "abc def" overflows at 'e': the space becomes
            // the break and x restarts at 20, the width of "de". A word with no space before it on
            // its line stays whole and overhangs.
            if (x > maxWidth && lastSpace >= 0)
            {
                chars[lastSpace] = '\n';
                lastSpace = -1;
                x = sinceSpace;
            }
        }
        return new string(chars);
    }

    public TextLayout Get(string text, bool bold)
    {
        var cache = _cache[bold ? 1 : 0];
        if (cache.TryGetValue(text, out var layout)) return layout;
        if (cache.Count >= MaxEntries) cache.Clear(); // counters make new strings forever; start over now and then
        layout = Build(text, bold);
        cache[text] = layout;
        return layout;
    }

    private TextLayout Build(string text, bool bold)
    {
        var glyphs = new List<int>(text.Length);
        var xs = new List<float>(text.Length);
        var lines = new List<int>(text.Length);
        var sources = new List<int>(text.Length);
        var widths = new List<float>();
        float x = 0, widest = 0;
        var line = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // Taken before a surrogate pair moves i on, so the glyph maps to the pair's first
            // character.
            var source = i;
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                widths.Add(x);
                widest = MathF.Max(widest, x);
                x = 0;
                line++;
                continue;
            }
            var index = atlas.IndexOf(cp);
            glyphs.Add(index);
            xs.Add(x);
            lines.Add(line);
            sources.Add(source);
            x += atlas.Get(bold, index).Advance;
        }
        // The last line has no '\n' to close it; an empty string thus still gets one line, of
        // width 0.
        widths.Add(x);
        widest = MathF.Max(widest, x);
        return new TextLayout { Glyphs = [.. glyphs], X = [.. xs], Line = [.. lines], Source = [.. sources], LineWidths = [.. widths], Width = widest };
    }
}
