/*
 * Breaks strings to fit boxes and turns strings into glyph positions, measuring both with the
 * atlas's advances at its base size. Fit and Get take the same path: a table keyed by the string
 * object, then one keyed by its characters, and only then the work itself, in Wrap or Build, whose
 * result goes into both tables. The newlines Wrap puts in are what Build later reads as line ends.
 * The tables are plain dictionaries without locks, so calls must not overlap.
 */
namespace Quorvane.Desktop;

/// <summary>
/// Layouts by string and weight, so that a steady frame measures nothing. A widget keeps its string from
/// frame to frame, so each is first looked up by reference, which reads none of its characters; a string
/// made again with the same characters is found by them.
/// </summary>
internal sealed class TextLayouts(FontAtlas atlas)
{
    /// <summary>
    /// Limit for each dictionary on its own; a full one is emptied whole before the next entry goes
    /// in.
    /// </summary>
    private const int MaxEntries = 2048;

    /// <summary>
    /// Index 0 holds regular layouts and 1 bold ones, as advances are looked up by weight.
    /// </summary>
    private readonly Dictionary<string, TextLayout>[] _cache = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private readonly Dictionary<string, TextLayout>[] _byReference = [new(ReferenceEqualityComparer.Instance), new(ReferenceEqualityComparer.Instance)];
    private readonly Dictionary<FitKey, (string Text, float Size)> _fits = [];
    private readonly Dictionary<FitKey, (string Text, float Size)> _fitsByReference = new(FitKey.ByReference);

    /// <summary>
    /// The record's own equality compares Text by its characters, which is what _fits uses.
    /// </summary>
    private readonly record struct FitKey(string Text, bool Bold, float Width, float Height, float Size)
    {
        public static readonly IEqualityComparer<FitKey> ByReference = new ReferenceComparer();

        private sealed class ReferenceComparer : IEqualityComparer<FitKey>
        {
            public bool Equals(FitKey a, FitKey b) =>
                ReferenceEquals(a.Text, b.Text) && a.Bold == b.Bold && a.Width == b.Width && a.Height == b.Height && a.Size == b.Size;

            /// <summary>
            /// The hash is of the string object, not its characters, so it agrees with Equals and
            /// costs the same for a long text.
            /// </summary>
            public int GetHashCode(FitKey k) =>
                HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Text), k.Bold, k.Width, k.Height, k.Size);
        }
    }

    /// <summary>
    /// The text broken between words to fit a box's width at a size, and the size it needs to fit the box's
    /// height too, trying smaller sizes a few times. Breaks replace spaces, so every character keeps its index.
    /// </summary>
    public (string Text, float Size) Fit(string text, bool bold, float width, float height, float size, float lineGap)
    {
        // Made before the loop shrinks size, so the entry is found again under the size asked for.
        var key = new FitKey(text, bold, width, height, size);
        if (_fitsByReference.TryGetValue(key, out var fit)) return fit;
        if (_fitsByReference.Count >= MaxEntries) _fitsByReference.Clear();
        if (_fits.TryGetValue(key, out fit)) return _fitsByReference[key] = fit;
        if (_fits.Count >= MaxEntries) _fits.Clear();
        var wrapped = text;
        for (var tries = 0; tries < 8; tries++)
        {
            // Advances are in base-size units, so the box's width is brought to them: half the
            // size gives twice the room.
            wrapped = Wrap(text, bold, width * FontAtlas.BaseSize / size);
            var lines = 1;
            foreach (var c in wrapped) if (c == '\n') lines++;
            // The last line adds no gap: three lines at size 20 with a gap of 1.2 need 2 * 20 *
            // 1.2 + 20 = 68.
            if ((lines - 1) * size * lineGap + size <= height) break;
            size *= 0.9f;
        }
        return _fitsByReference[key] = _fits[key] = (wrapped, size);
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
                // A space before the newline must not be broken at any more.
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
            // With advances of 10 and a limit of 50, "abc def" overflows at 'e' (60): the space
            // becomes the break and x restarts at 20, the width of "de". A word with no space
            // before it on its line runs over.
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
        var byReference = _byReference[bold ? 1 : 0];
        if (byReference.TryGetValue(text, out var layout)) return layout;
        // Counters make new strings forever; start over now and then.
        if (byReference.Count >= MaxEntries) byReference.Clear();
        var cache = _cache[bold ? 1 : 0];
        if (!cache.TryGetValue(text, out layout))
        {
            if (cache.Count >= MaxEntries) cache.Clear();
            layout = Build(text, bold);
            cache[text] = layout;
        }
        byReference[text] = layout;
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
            // A surrogate pair gives one glyph, whose source is the pair's first index.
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
        // The last line has no newline to close it; an empty string thus has one line of width 0.
        widths.Add(x);
        widest = MathF.Max(widest, x);
        return new TextLayout { Glyphs = [.. glyphs], X = [.. xs], Line = [.. lines], Source = [.. sources], LineWidths = [.. widths], Width = widest };
    }
}
