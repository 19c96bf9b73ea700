/*
 * Checks that the measure's line count agrees with the lines the text layout really produces, in
 * regular and bold. Both work from one set of rasterised glyphs, so a mismatch points to the line
 * breaking and not to differing letter widths. The window opens before the atlas is made and
 * closes after it is disposed.
 */
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>The game lays rows out by the measure's line count: it must break a text as the renderer does.</summary>
public sealed class GlyphTextMeasureTests
{
    [DesktopTheory]
    [InlineData("A book of maps.", 48, 920)]
    [InlineData("A small furry animal that many people keep at home and that purrs when it is happy.", 48, 920)]
    [InlineData("A small furry animal that many people keep at home and that purrs when it is happy.", 48, 820)]
    [InlineData("Belonging to a time very long ago.", 48, 330)]
    [InlineData("Supercalifragilistic words", 48, 120)] // a word wider than the box stands alone
    [InlineData("Bold and wide WWWWWW MMMMMM", 60, 400)]
    public void It_counts_the_lines_the_renderer_breaks_the_text_into(string text, float size, float width)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "measure test");
        try
        {
            var glyphs = FontGlyphs.Rasterise();
            using var atlas = new FontAtlas(glyphs);
            var measure = new GlyphTextMeasure(() => glyphs);
            var layouts = new TextLayouts(atlas);
            foreach (var bold in new[] { false, true })
            {
                var (wrapped, _) = layouts.Fit(text, bold, width, 10_000, size, 1.2f);
                // Fit marks breaks with newlines, which stand between lines, so two of them mean
                // three lines and an unbroken text counts as one.
                Assert.Equal(wrapped.Count(c => c == '\n') + 1, measure.Lines(text, bold, size, width));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
