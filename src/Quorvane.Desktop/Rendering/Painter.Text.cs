using Raylib_cs;

namespace Quorvane.Desktop;

// Text: a quad a glyph, from the atlas the shapes' white patch is in, so that text joins the shapes' batch.
internal sealed partial class Painter
{
    /// <summary>
    /// Text laid out by <paramref name="layout"/>, each line placed by its alignment about x, with the
    /// middle of the capitals of the first line at y.
    /// </summary>
    public void Text(in Affine t, TextLayout layout, bool bold, float size, float x, float y, int align, float lineGap, Color c) =>
        Text(t, layout, bold, size, x, y, align, lineGap, c, 0, 0, c);

    /// <summary>Text with the glyphs of a run of its characters in another colour.</summary>
    public void Text(in Affine t, TextLayout layout, bool bold, float size, float x, float y, int align, float lineGap, Color c,
        int markStart, int markLength, Color mark)
    {
        if (c.A == 0 || layout.Glyphs.Length == 0) return;
        var k = size / FontAtlas.BaseSize;
        var top = y - k * 0.5f * (atlas.CapTop + atlas.Baseline);
        Rlgl.CheckRenderBatchLimit(4 * layout.Glyphs.Length);
        Begin();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < layout.Glyphs.Length; i++)
        {
            ref readonly var g = ref atlas.Get(bold, layout.Glyphs[i]);
            if (g.Width <= 0) continue;
            var line = layout.Line[i];
            if (markLength > 0)
            {
                var s = layout.Source[i];
                var ink = s >= markStart && s < markStart + markLength ? mark : c;
                Rlgl.Color4ub(ink.R, ink.G, ink.B, ink.A);
            }
            var left = x - align * 0.5f * layout.LineWidths[line] * k;
            var x0 = left + (layout.X[i] + g.OffsetX) * k;
            var y0 = top + line * lineGap + g.OffsetY * k;
            var x1 = x0 + g.Width * k;
            var y1 = y0 + g.Height * k;
            Rlgl.TexCoord2f(g.U0, g.V0); Vertex(t.Apply(x0, y0));
            Rlgl.TexCoord2f(g.U0, g.V1); Vertex(t.Apply(x0, y1));
            Rlgl.TexCoord2f(g.U1, g.V1); Vertex(t.Apply(x1, y1));
            Rlgl.TexCoord2f(g.U1, g.V0); Vertex(t.Apply(x1, y0));
        }
        Rlgl.End();
    }
}
