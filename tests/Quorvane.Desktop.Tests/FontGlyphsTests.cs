/*
 * Rasterises the glyphs, takes the packed image and checks it from two sides: the placed
 * rectangles must keep their padding and stay clear of the bottom three rows, and the white patch
 * must read as opaque. The image and its colours are native memory, released in the finally
 * blocks.
 */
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
}
