using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Turns shapes and text into quads, batched together. Filled shapes get a one-pixel fringe that fades out,
/// which smooths their edges without multisampling.
/// </summary>
internal sealed partial class Painter(FontAtlas atlas, TextLayouts layouts)
{
    private const float Fringe = 1f;
    private const float Tolerance = 0.2f; // pixels a curve may stray from its chords

    private readonly uint _texture = atlas.Texture.Id;
    // Solid shapes sample a lone white texel, unfiltered: the same white as the atlas's patch, at far less of a
    // software driver's time per pixel than the atlas's filtering with mipmaps.
    private readonly uint _white = Rlgl.GetTextureIdDefault();
    private Vector2[] _points = new Vector2[256];
    private Vector2[] _local = new Vector2[256];
    // Four corners of at most 64 segments each, for the four contours of a ring.
    private readonly Vector2[] _ringOut = new Vector2[4 * 65];
    private readonly Vector2[] _ringEdge = new Vector2[4 * 65];
    private readonly Vector2[] _ringIn = new Vector2[4 * 65];
    private readonly Vector2[] _ringInFringe = new Vector2[4 * 65];

    public FontAtlas Atlas => atlas;

    /// <summary>Still tiles made once into pictures, for the canvas that keeps them; none elsewhere.</summary>
    public TileSprites? Sprites { get; init; }

    public TextLayouts Layouts => layouts;

    /// <summary>Segments for a curve of this radius (in pixels) over this many radians.</summary>
    public static int Segments(float radius, float radians)
    {
        if (radius <= Tolerance) return 2;
        var step = MathF.Acos(1 - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(radians) / (2 * step)), 2, 64);
    }

    public void Circle(in Affine t, Vector2 centre, float radius, Color c) => Ellipse(t, centre, radius, radius, c);

    public void Ellipse(in Affine t, Vector2 centre, float rx, float ry, Color c)
    {
        if (rx <= 0 || ry <= 0 || c.A == 0) return;
        var seg = Segments(MathF.Max(rx, ry) * t.LengthScale, 2 * MathF.PI);
        var pts = Local(seg);
        for (var i = 0; i < seg; i++)
        {
            var a = i * (2 * MathF.PI / seg);
            pts[i] = new(centre.X + MathF.Cos(a) * rx, centre.Y + MathF.Sin(a) * ry);
        }
        var sign = Outline(t, seg);
        if (sign == 0) return;
        Rlgl.CheckRenderBatchLimit(8 * seg + 8);
        BeginSolid();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // A quad between the quarters, each quarter's sliver zigzagged: no long spokes from the centre.
        int q1 = seg / 4, q2 = seg / 2, q3 = 3 * seg / 4;
        Quad(_points[0], _points[q1], _points[q2], _points[q3]);
        Zigzag(0, q1, seg);
        Zigzag(q1, q2, seg);
        Zigzag(q2, q3, seg);
        Zigzag(q3, seg, seg);
        SoftEdge(seg, sign, c);
        Rlgl.End();
    }

    /// <summary>A polygon that every point of can be seen from its first vertex's centroid (any convex one, a star).</summary>
    public void Polygon(in Affine t, ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.Length < 3 || c.A == 0) return;
        var pts = Local(points.Length);
        points.CopyTo(pts);
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        Fill(t, centre / points.Length, points.Length, c);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Segment(in Affine t, Vector2 a, Vector2 b, float width, Color c)
    {
        var r = width * 0.5f;
        if (r <= 0 || c.A == 0) return;
        var d = b - a;
        var len = d.Length();
        if (len < 1e-4f) { Circle(t, a, r, c); return; }
        var u = d / len;
        var angle = MathF.Atan2(u.Y, u.X);
        var seg = Segments(r * t.LengthScale, MathF.PI);
        var pts = Local(2 * (seg + 1));
        var n = 0;
        for (var i = 0; i <= seg; i++)
        {
            var th = angle - MathF.PI / 2 + i * (MathF.PI / seg);
            pts[n++] = new(b.X + MathF.Cos(th) * r, b.Y + MathF.Sin(th) * r);
        }
        for (var i = 0; i <= seg; i++)
        {
            var th = angle + MathF.PI / 2 + i * (MathF.PI / seg);
            pts[n++] = new(a.X + MathF.Cos(th) * r, a.Y + MathF.Sin(th) * r);
        }
        var sign = Outline(t, n);
        if (sign == 0) return;
        Rlgl.CheckRenderBatchLimit(8 * n + 8);
        BeginSolid();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // The body one quad, each cap zigzagged from its ends, meeting the body along its end.
        Quad(_points[0], _points[seg], _points[seg + 1], _points[n - 1]);
        Zigzag(0, seg, n);
        Zigzag(seg + 1, n - 1, n);
        SoftEdge(n, sign, c);
        Rlgl.End();
    }

    /// <summary>A stroke through points, round at every end and joint.</summary>
    public void Stroke(in Affine t, ReadOnlySpan<Vector2> points, float width, Color c, bool closed = false)
    {
        for (var i = 0; i + 1 < points.Length; i++) Segment(t, points[i], points[i + 1], width, c);
        if (closed && points.Length > 2) Segment(t, points[^1], points[0], width, c);
    }

    /// <summary>A stroke along a circle from one angle to another (radians, y downward).</summary>
    public void Arc(in Affine t, Vector2 centre, float radius, float from, float to, float width, Color c)
    {
        var seg = Segments(radius * t.LengthScale, to - from);
        Span<Vector2> pts = stackalloc Vector2[seg + 1];
        for (var i = 0; i <= seg; i++)
        {
            var a = from + (to - from) * i / seg;
            pts[i] = new(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius);
        }
        Stroke(t, pts, width, c);
    }

    private Span<Vector2> Local(int count)
    {
        if (_local.Length < count) _local = new Vector2[Math.Max(count, _local.Length * 2)];
        return _local;
    }

    private static int Corner(Span<Vector2> pts, int n, float cx, float cy, float r, float start, int seg)
    {
        for (var i = 0; i <= seg; i++)
        {
            var a = start + i * (MathF.PI / 2 / seg);
            pts[n++] = new(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return n;
    }

    private void Begin()
    {
        Rlgl.SetTexture(_texture);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    private void BeginSolid()
    {
        Rlgl.SetTexture(_white);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
