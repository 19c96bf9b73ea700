namespace Quorvane.Desktop;

/// <summary>Layouts by string and weight, so that a steady frame measures nothing.</summary>
internal sealed class TextLayouts(FontAtlas atlas)
{
    private const int MaxEntries = 2048;

    private readonly Dictionary<string, TextLayout>[] _cache = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];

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
        var widths = new List<float>();
        float x = 0, widest = 0;
        var line = 0;
        for (var i = 0; i < text.Length; i++)
        {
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
            x += atlas.Get(bold, index).Advance;
        }
        widths.Add(x);
        widest = MathF.Max(widest, x);
        return new TextLayout { Glyphs = [.. glyphs], X = [.. xs], Line = [.. lines], LineWidths = [.. widths], Width = widest };
    }
}
