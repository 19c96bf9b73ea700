/*
 * Draws shapes through the painter into an off-screen texture and judges the pixels read back. The
 * first test looks up a shape in Shapes, which pairs a paint action with a signed distance and an
 * expected colour worked out here by plain geometry, without the painter's triangles. Render runs
 * the paint action and returns the pixels top row first, and the test then sorts them by distance
 * into inside, outside and a skipped edge band. The second test needs no geometry: it renders one
 * tile twice and wants identical pixels. Render opens and closes its own window, so the two
 * renders share no graphics state.
 */
using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// A filled shape is cut into many triangles; in a translucent colour a pixel covered twice shows darker or
/// lighter, and one missed shows the ground. Each shape is drawn half-transparent over black, and every pixel
/// well inside it must be the one colour a single blend gives, every pixel well outside it untouched.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class FilledShapeCoverageTests
{
    /// <summary>
    /// Side of the window, the render texture and the pixel array alike, so under the identity
    /// transform one painter unit is one pixel and the pixel (x, y) sits at y * Size + x.
    /// </summary>
    private const int Size = 256;
    /// <summary>
    /// The alpha of 128 is what makes a double hit visible: over black, one blend gives about (100,
    /// 60, 20), while a second would lift red to about 150, far beyond the tolerance.
    /// </summary>
    private static readonly Color Ink = new(200, 120, 40, 128);
    private static readonly Color Deep = new(40, 200, 160, 128);

    /// <summary>
    /// The strings are keys into the switch in Shapes as well as labels in failure messages; one
    /// without a matching case throws ArgumentException.
    /// </summary>
    [DesktopTheory]
    [InlineData("square box")]
    [InlineData("rounded box")]
    [InlineData("box with a radius under half a pixel")]
    [InlineData("pill, radius half its height")]
    [InlineData("round box, radius half its side")]
    [InlineData("turned and halved box")]
    [InlineData("shaded box")]
    [InlineData("circle")]
    [InlineData("ellipse")]
    [InlineData("stroke")]
    [InlineData("short stroke, caps only")]
    public void Every_pixel_inside_is_covered_once_and_none_outside(string shape)
    {
        var (paint, distance, shade) = Shapes(shape);
        var pixels = Render(paint);
        int inside = 0, outside = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance is measured from the pixel's centre, hence the half. Pixels between
                // -1.5 and 1.5 fall in neither branch, as edge pixels may be partly covered and
                // have no single right colour.
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var at = pixels[y * Size + x];
                if (d < -1.5f)
                {
                    inside++;
                    var want = Over(shade(y + 0.5f));
                    // Comparing with Flat is a delegate reference check, so plain shapes must
                    // return that very field. They get one level for rounding; a shaded shape gets
                    // two, since its expected colour is also interpolated and truncated.
                    Assert.True(Near(at, want, shade == Flat ? 1 : 2), $"{shape}: inside pixel ({x}, {y}) is {at}, not {want}");
                }
                else if (d > 1.5f)
                {
                    outside++;
                    Assert.True(at.R == 0 && at.G == 0 && at.B == 0, $"{shape}: outside pixel ({x}, {y}) is {at}");
                }
            }
        }
        // Without this floor a distance function that put nearly everything in the skipped band
        // would let the loop pass having checked nothing.
        Assert.True(inside > 200 && outside > 200, $"{shape}: {inside} pixels inside and {outside} outside were checked");
    }

    /// <summary>A tile's face hides most of its shadow, which is then left out: what shows must not change.</summary>
    [DesktopTheory]
    [InlineData(54f, 54f, 23.76f, 0f, 0.2f)]
    [InlineData(54f, 54f, 23.76f, 0.37f, 0.61f)]
    [InlineData(90f, 40f, 6f, 0.5f, 0.5f)]
    [InlineData(40f, 40f, 20f, 0.13f, 0.9f)]
    public void A_shadow_left_out_under_its_face_shows_as_drawn_whole(float w, float h, float radius, float dx, float dy)
    {
        var face = new RectF(60 + dx, 50 + dy, w, h);
        var shadow = new RectF(face.X, face.Bottom + 4 - (2 * radius + 4), w, 2 * radius + 4);
        // The middle band of the face, below its top corners and above its bottom ones, where it
        // is opaque across the full width. For the first case it runs from y 73.76 to 80.24; with
        // radius 20 on a height of 40 it has no height at all.
        var hidden = new RectF(face.X, face.Y + radius, face.W, face.H - 2 * radius);
        void Tile(Painter p, RectF under)
        {
            p.RoundedRect(Affine.Identity, new RectF(0, 0, Size, Size), 0, new Color(190, 180, 230, 255)); // the ground
            p.RoundedRect(Affine.Identity, shadow, radius, new Color(0, 0, 0, 120), under);
            p.RoundedRect(Affine.Identity, face, radius, new Color(60, 72, 120, 255), new Color(28, 40, 80, 255));
        }
        var whole = Render(p => Tile(p, RectF.Empty));
        var left = Render(p => Tile(p, hidden));
        // The index is -1 when the images match. The message below is built even when the
        // assertion passes, so Math.Max keeps that -1 from indexing the arrays.
        var at = Enumerable.Range(0, whole.Length).FirstOrDefault(i => !whole[i].Equals(left[i]), -1);
        Assert.True(at < 0, $"pixel ({at % Size}, {at / Size}) is {left[Math.Max(at, 0)]} with the hidden part left out, {whole[Math.Max(at, 0)]} drawn whole");
    }

    private static readonly Func<float, Color> Flat = _ => Ink;

    /// <summary>How to paint a shape, its signed distance in pixels (negative inside), and its colour at a height.</summary>
    private static (Action<Painter> Paint, Func<Vector2, float> Distance, Func<float, Color> Shade) Shapes(string shape)
    {
        switch (shape)
        {
            case "square box": return Box(Affine.Identity, new RectF(20.3f, 30.6f, 150, 90), 0);
            case "rounded box": return Box(Affine.Identity, new RectF(20.3f, 30.6f, 200, 150), 24);
            // Halving brings the radius of 0.7 down to 0.35 of a pixel, and the box to 150 by 100
            // pixels.
            case "box with a radius under half a pixel": return Box(Scaled(0.5f), new RectF(40, 60, 300, 200), 0.7f);
            case "pill, radius half its height": return Box(Affine.Identity, new RectF(16, 90, 220, 64), 32);
            case "round box, radius half its side": return Box(Affine.Identity, new RectF(40.5f, 40.5f, 170, 170), 85);
            case "turned and halved box":
                return Box(Affine.About(new Vector2(128, 128), 0.5f, 30, new Vector2(-100, -100)), new RectF(60, 80, 320, 250), 60);
            case "shaded box":
            {
                var r = new RectF(30, 20.5f, 190, 210);
                // The colour runs from Ink at the top edge to Deep at the bottom. At y 125.5 the
                // share is 105 / 210 = 0.5, giving (120, 160, 100) before blending and about (60,
                // 80, 50) after it.
                return (p => p.RoundedRect(Affine.Identity, r, 30, Ink, Deep), RoundedBox(Affine.Identity, r, 30),
                    y => Mix(Ink, Deep, (y - r.Y) / r.H));
            }
            case "circle":
                return (p => p.Circle(Affine.Identity, new Vector2(128.3f, 127.6f), 100, Ink), q => Vector2.Distance(q, new Vector2(128.3f, 127.6f)) - 100, Flat);
            case "ellipse":
                // The painter's outline is a polygon within a fifth of a pixel of the curve; away from the edge
                // the ellipse's own distance is near enough to the pixel.
                return (p => p.Ellipse(Affine.Identity, new Vector2(128, 128), 110, 50, Ink),
                    q => EllipseDistance(q - new Vector2(128, 128), 110, 50), Flat);
            case "stroke": return Stroke(new Vector2(30, 210), new Vector2(220, 40), 44);
            // The ends are under 7 pixels apart while the width is 120, so the shape is nearly all
            // round cap.
            case "short stroke, caps only": return Stroke(new Vector2(120, 128), new Vector2(126, 131), 120);
            default: throw new ArgumentException(shape);
        }
    }

    private static Affine Scaled(float k) => new(k, 0, 0, k, 0, 0);

    private static (Action<Painter>, Func<Vector2, float>, Func<float, Color>) Box(Affine t, RectF r, float radius) =>
        (p => p.RoundedRect(t, r, radius, Ink), RoundedBox(t, r, radius), Flat);

    private static (Action<Painter>, Func<Vector2, float>, Func<float, Color>) Stroke(Vector2 a, Vector2 b, float width) =>
        (p => p.Segment(Affine.Identity, a, b, width, Ink), q => SegmentDistance(q, a, b) - width / 2, Flat);

    /// <summary>The distance from a box with rounded corners, through the inverse of a turn, a uniform scale and a shift.</summary>
    private static Func<Vector2, float> RoundedBox(Affine t, RectF r, float radius) => q =>
    {
        // The length of the transformed x axis, which stands for the whole scale only because the
        // transforms used here scale both axes alike. The determinant must not be zero, or the
        // point cannot be brought back into the box's own space.
        var scale = MathF.Sqrt(t.a * t.a + t.b * t.b);
        var det = t.a * t.d - t.b * t.c;
        var dx = q.X - t.tx; var dy = q.Y - t.ty;
        var local = new Vector2((t.d * dx - t.c * dy) / det, (-t.b * dx + t.a * dy) / det);
        var half = new Vector2(r.W / 2, r.H / 2);
        var k = Vector2.Abs(local - new Vector2(r.X + half.X, r.Y + half.Y)) - half + new Vector2(radius);
        // Past a corner's centre on both axes the first term is the distance to that centre;
        // deeper in, the second takes over. At the middle of the 200 by 150 box with radius 24, k
        // is (-76, -51), so d is -51 - 24 = -75, the way to the nearest long side.
        var d = Vector2.Max(k, Vector2.Zero).Length() + MathF.Min(MathF.Max(k.X, k.Y), 0) - radius;
        return d * scale;
    };

    private static float SegmentDistance(Vector2 q, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping holds the nearest point between the ends, which gives the stroke its round
        // caps. The ends must differ, or this divides zero by zero.
        var t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(q, a + t * ab);
    }

    /// <summary>Near the curve, its value over its slope: a pixel's distance to within a small share.</summary>
    private static float EllipseDistance(Vector2 q, float rx, float ry)
    {
        var f = q.X * q.X / (rx * rx) + q.Y * q.Y / (ry * ry) - 1;
        var grad = new Vector2(2 * q.X / (rx * rx), 2 * q.Y / (ry * ry)).Length();
        // At the centre the slope vanishes, so the smaller radius is returned instead; callers
        // must pass it as ry. Elsewhere the estimate drifts with depth: 5 pixels inside the top of
        // the 110 by 50 ellipse it gives about -5.3, and halfway to the centre -37.5 rather than
        // -25. The sign stays right, which is enough for the 1.5 pixel bands.
        return grad < 1e-6f ? -ry : f / grad;
    }

    private static Color Mix(Color a, Color b, float f)
    {
        f = Math.Clamp(f, 0, 1);
        return new Color((byte)(a.R + (b.R - a.R) * f), (byte)(a.G + (b.G - a.G) * f), (byte)(a.B + (b.B - a.B) * f), a.A);
    }

    /// <summary>A colour blended once over black.</summary>
    private static Color Over(Color c) => new((byte)MathF.Round(c.R * c.A / 255f), (byte)MathF.Round(c.G * c.A / 255f), (byte)MathF.Round(c.B * c.A / 255f), (byte)255);

    private static bool Near(Color a, Color b, int levels) =>
        Math.Abs(a.R - b.R) <= levels && Math.Abs(a.G - b.G) <= levels && Math.Abs(a.B - b.B) <= levels;

    private static unsafe Color[] Render(Action<Painter> paint)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "coverage test");
        try
        {
            // With culling on, triangles wound the other way would vanish and look like missed
            // pixels.
            Rlgl.DisableBackfaceCulling();
            using var atlas = new FontAtlas();
            var painter = new Painter(atlas, new TextLayouts(atlas));
            var target = Raylib.LoadRenderTexture(Size, Size);
            try
            {
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(Color.Black);
                paint(painter);
                // Raylib queues geometry, so the batch is flushed while the texture is still the
                // target, before the pixels are read.
                Rlgl.DrawRenderBatchActive();
                Raylib.EndTextureMode();
                var image = Raylib.LoadImageFromTexture(target.Texture);
                try
                {
                    // OpenGL keeps the bottom row first; flipping makes row 0 the top, as the
                    // tests' y expects. ToArray then copies the pixels before the finally block
                    // frees the image they lie in.
                    Raylib.ImageFlipVertical(ref image);
                    return new ReadOnlySpan<Color>(image.Data, Size * Size).ToArray();
                }
                finally { Raylib.UnloadImage(image); }
            }
            finally { Raylib.UnloadRenderTexture(target); }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
