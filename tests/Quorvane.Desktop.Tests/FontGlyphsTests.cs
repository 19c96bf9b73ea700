using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>The glyph image as it is uploaded: cut down to what the glyphs need, yet whole.</summary>
public sealed unsafe class FontGlyphsTests
{
    [Fact]
    public void The_packed_image_holds_every_glyph_and_the_white_patch_in_its_last_corner_and_no_more_rows_than_needed()
    {
        var glyphs = FontGlyphs.Rasterise();
        var image = glyphs.TakeImage();
        try
        {
            var bottom = 0f;
            foreach (var (r, _) in glyphs.Placed)
            {
                Assert.True(r.X >= FontAtlas.Padding && r.X + r.Width + FontAtlas.Padding <= image.Width, $"a glyph at x {r.X} leaves the image");
                Assert.True(r.Y >= FontAtlas.Padding && r.Y + r.Height + FontAtlas.Padding <= image.Height - 3, $"a glyph at y {r.Y} leaves the image or meets the patch");
                bottom = MathF.Max(bottom, r.Y + r.Height);
            }
            // A 512-row image passes only if the glyphs, padding and patch need more than 256
            // rows.
            Assert.True(image.Height / 2 < bottom + FontAtlas.Padding + 3, $"{image.Height} rows where half would do");
            // Solid shapes sample the patch's middle: it must read as opaque white, whatever the format.
            var colours = Raylib.LoadImageColors(image);
            try
            {
                // Second column and row from the end: in an 8 by 8 image, index 6 * 8 + 6 = 54.
                var middle = colours[(image.Height - 2) * image.Width + image.Width - 2];
                // Raylib expands grayscale with alpha at 255 throughout, so the stored value has
                // to be read from red.
                var alpha = image.Format == PixelFormat.UncompressedGrayscale ? middle.R : middle.A;
                Assert.Equal(255, alpha);
                if (image.Format == PixelFormat.UncompressedGrayAlpha) Assert.Equal(255, middle.R);
            }
            finally
            {
                Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The smallest text the game draws (12 px from glyphs 112 tall) samples mipmap levels 3 and 4, whose
    /// texels cover blocks of 8 and 16 pixels; the blocks a glyph's quad reaches, one texel more for the
    /// filter, must hold no other glyph's ink, or a faint line shows beside the letter.
    /// </summary>
    [Fact]
    public void No_glyph_quad_reaches_a_neighbour_at_the_mipmap_level_of_the_smallest_text()
    {
        var glyphs = FontGlyphs.Rasterise();
        Raylib.UnloadImage(glyphs.TakeImage());
        var rects = glyphs.Placed.Select(p => p.Rect).Where(r => r.Width > 0 && r.Height > 0).ToArray();
        foreach (var block in new[] { 8f, 16f })
        {
            for (var i = 0; i < rects.Length; i++)
            {
                var q = rects[i];
                // A linear sample reads the two texels whose centres lie either side of it.
                float Low(float edge) => MathF.Floor(edge / block - 0.5f) * block;
                float High(float edge) => (MathF.Floor(edge / block - 0.5f) + 2) * block;
                float x0 = Low(q.X - FontAtlas.Margin), y0 = Low(q.Y - FontAtlas.Margin);
                float x1 = High(q.X + q.Width + FontAtlas.Margin), y1 = High(q.Y + q.Height + FontAtlas.Margin);
                for (var j = 0; j < rects.Length; j++)
                {
                    var o = rects[j];
                    var meets = j != i && o.X < x1 && o.X + o.Width > x0 && o.Y < y1 && o.Y + o.Height > y0;
                    Assert.False(meets, $"glyph {i} at {q.X},{q.Y} samples {block}-pixel blocks that hold glyph {j} at {o.X},{o.Y}");
                }
            }
        }
    }
}
