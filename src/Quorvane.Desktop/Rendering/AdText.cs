using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The ads' text: single lines that shrink to a width, and paragraphs that break to fit a box.</summary>
internal sealed class AdText(Painter painter)
{
    private const float LineGap = 1.2f;

    /// <summary>One line about (x, y), shrunk to <paramref name="maxWidth"/> when longer; returns its drawn width.</summary>
    public float Line(in Affine t, string text, float size, float x, float y, Color colour, bool bold = false, int align = 1,
        float maxWidth = float.PositiveInfinity)
    {
        var layout = painter.Layouts.Get(text, bold);
        var width = layout.Width * size / FontAtlas.BaseSize;
        if (width > maxWidth && width > 0)
        {
            size *= maxWidth / width;
            width = maxWidth;
        }
        painter.Text(t, layout, bold, size, x, y, align, size * LineGap, colour);
        return width;
    }

    /// <summary>
    /// A paragraph broken between words to fit the box, centred in its height or hung from its top, with a run
    /// of it marked.
    /// </summary>
    public void Paragraph(in Affine t, string text, float size, RectF box, Color colour, int align = 0,
        int markStart = 0, int markLength = 0, Color mark = default, bool hang = false)
    {
        if (text.Length == 0) return;
        var (wrapped, fitted) = painter.Layouts.Fit(text, false, box.W, box.H, size, LineGap);
        var layout = painter.Layouts.Get(wrapped, false);
        var gap = fitted * LineGap;
        var y = hang ? box.Y + gap * 0.5f : box.Y + box.H * 0.5f - (layout.LineWidths.Length - 1) * gap * 0.5f;
        var x = align switch { 0 => box.X, 1 => box.X + box.W * 0.5f, _ => box.Right };
        painter.Text(t, layout, false, fitted, x, y, align, gap, colour, markStart, markLength, mark);
    }
}
