using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>A text: a label laid out in its box, a board letter on its tile, a found word's stroke through it.</summary>
internal static class TextDrawer
{
    public const float LineGap = 1.2f;

    /// <summary>
    /// A text widget's string in <paramref name="rect"/>; with <paramref name="fit"/>, wrapped and shrunk to
    /// it. False for a widget with no string. <paramref name="left"/> and <paramref name="width"/> say where
    /// its widest line lies, for a stroke through it.
    /// </summary>
    public static bool Add(DrawList list, TextLayouts layouts, TextWidget text, Affine t, RectF rect, float size, bool fit, Color colour,
        out float left, out float width)
    {
        (left, width) = (0, 0);
        var s = text.Text;
        if (s == null) return false;
        if (fit && text.Wrap) (s, size) = layouts.Fit(s, text.Bold, rect.W, rect.H, size, LineGap);
        var layout = layouts.Get(s, text.Bold);
        width = layout.Width * size / FontAtlas.BaseSize;
        if (fit && width > rect.W && width > 0)
        {
            size *= rect.W / width; // long labels shrink to their box rather than spill out of it
            width = rect.W;
        }
        var align = (int)text.Align;
        var x = align switch { 0 => rect.X, 1 => rect.X + rect.W * 0.5f, _ => rect.Right };
        var gap = size * LineGap;
        var lines = layout.LineWidths.Length;
        // A paragraph reads from the top of its box; a line sits in the middle of it.
        var y = text.Wrap && fit ? rect.Y + gap * 0.5f : rect.Y + rect.H * 0.5f - (lines - 1) * gap * 0.5f;
        left = x - align * 0.5f * width;
        var bounds = t.Bound(new RectF(left, y - size * 0.8f, width, size * 1.6f + (lines - 1) * gap)).Inflate(4 + size * 0.1f);
        Add(list, text, t, new Vector2(x, y), size, align, text.Bold, s, colour, bounds);
        return true;
    }

    /// <summary>A string of the renderer's own (a tooltip's), with the bounds its caller knows.</summary>
    public static void Add(DrawList list, Component key, Affine t, Vector2 anchor, float size, int align, bool bold, string s,
        Color colour, RectF bounds)
    {
        ref var item = ref list.Add(key, DrawKind.Text, t, RectF.Empty, colour);
        item.Text = s;
        item.Data.Text = new TextData { Anchor = anchor, Size = size, LineGap = size * LineGap, Align = align, Bold = bold };
        item.Bounds = bounds;
    }

    /// <summary>
    /// A found word's stroke over <paramref name="drawn"/>: through the middle of its capitals, as wide as
    /// the text, grown from the left by the share the text asks for. Keyed by the text's box, which draws nothing.
    /// </summary>
    public static void AddStrike(DrawList list, UiBox box, in DrawItem drawn, float left, float width, float strike, Color colour)
    {
        const float thickness = 0.12f; // of the text's size
        var size = drawn.Data.Text.Size;
        var height = MathF.Max(3, size * thickness);
        var rect = new RectF(left - size * 0.08f, drawn.Data.Text.Anchor.Y - height * 0.5f,
            width * Math.Clamp(strike, 0, 1) + size * 0.16f * strike, height);
        BoxDrawer.Add(list, box, drawn.Transform, rect, height * 0.5f, colour);
    }

    /// <summary>A letter on a line takes the one ink every line colour reads with.</summary>
    public static void InkOnLines(DrawList letters, DrawList lines, ReadOnlySpan<Vector2> points)
    {
        var all = lines.Items;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters.Items[i];
            var centre = letter.Transform.Apply(letter.Data.Text.Anchor);
            for (var j = all.Length - 1; j >= 0; j--)
            {
                if (!LineDrawer.Covers(all[j], points, centre)) continue;
                letter.Colour = LetterInk.OnLine with { A = letter.Colour.A };
                letter.Data.Text.Edged = true;
                letters.Keep(i, letter);
                break;
            }
        }
    }

    public static bool Same(in DrawItem a, in DrawItem b)
    {
        ref readonly var x = ref a.Data.Text;
        ref readonly var y = ref b.Data.Text;
        return x.Anchor == y.Anchor && x.Size == y.Size && x.LineGap == y.LineGap && x.Align == y.Align && x.Bold == y.Bold
            && x.MarkStart == y.MarkStart && x.MarkLength == y.MarkLength && ItemDrawers.Same(x.MarkColour, y.MarkColour)
            && x.Edged == y.Edged && string.Equals(a.Text, b.Text, StringComparison.Ordinal);
    }

    public static void Paint(Painter p, in DrawItem item)
    {
        ref readonly var text = ref item.Data.Text;
        if (text.Edged) LetterInk.PaintEdge(p, p.Layouts.Get(item.Text!, text.Bold), item);
        p.Text(item.Transform, p.Layouts.Get(item.Text!, text.Bold), text.Bold, text.Size, text.Anchor.X, text.Anchor.Y, text.Align, text.LineGap,
            item.Colour, text.MarkStart, text.MarkLength, text.MarkColour);
    }
}
