using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Turns shapes and text into quads of one texture, so that a whole pass is a single batch. Filled shapes
/// get a one-pixel fringe that fades out, which smooths their edges without multisampling.
/// </summary>
internal sealed partial class Painter(FontAtlas atlas, TextLayouts layouts)
{
    private const float Fringe = 1f;
    private const float Tolerance = 0.2f; // pixels a curve may stray from its chords

    private readonly uint _texture = atlas.Texture.Id;
    private readonly Vector2 _white = atlas.WhiteUv;
    private Vector2[] _points = new Vector2[256];
    private Vector2[] _local = new Vector2[256];
    // Four corners of at most 64 segments each, for the four contours of a ring.
    private readonly Vector2[] _ringOut = new Vector2[4 * 65];
    private readonly Vector2[] _ringEdge = new Vector2[4 * 65];
    private readonly Vector2[] _ringIn = new Vector2[4 * 65];
    private readonly Vector2[] _ringInFringe = new Vector2[4 * 65];

    public FontAtlas Atlas => atlas;

    public TextLayouts Layouts => layouts;

    /// <summary>Segments for a curve of this radius (in pixels) over this many radians.</summary>
    public static int Segments(float radius, float radians)
    {
        if (radius <= Tolerance) return 2;
        var step = MathF.Acos(1 - Tolerance / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Abs(radians) / (2 * step)), 2, 64);
    }

    public void RoundedRect(in Affine t, RectF r, float radius, Color c)
    {
        if (r.IsEmpty || c.A == 0) return;
        radius = Math.Clamp(radius, 0, 0.5f * MathF.Min(r.W, r.H));
        var n = 0;
        var pts = Local(4 * 66);
        if (radius * t.LengthScale < 0.5f)
        {
            pts[n++] = new(r.X, r.Y); pts[n++] = new(r.Right, r.Y);
            pts[n++] = new(r.Right, r.Bottom); pts[n++] = new(r.X, r.Bottom);
        }
        else
        {
            var seg = Segments(radius * t.LengthScale, MathF.PI / 2);
            n = Corner(pts, n, r.Right - radius, r.Y + radius, radius, -MathF.PI / 2, seg);
            n = Corner(pts, n, r.Right - radius, r.Bottom - radius, radius, 0, seg);
            n = Corner(pts, n, r.X + radius, r.Bottom - radius, radius, MathF.PI / 2, seg);
            n = Corner(pts, n, r.X + radius, r.Y + radius, radius, MathF.PI, seg);
        }
        Fill(t, new Vector2(r.X + r.W * 0.5f, r.Y + r.H * 0.5f), n, c);
    }

    /// <summary>The outline of a rounded box, <paramref name="width"/> wide inside its edge, with soft edges both sides.</summary>
    public void RoundedRing(in Affine t, RectF r, float radius, float width, Color c)
    {
        if (r.IsEmpty || c.A == 0 || width <= 0) return;
        var half = 0.5f * MathF.Min(r.W, r.H);
        if (width >= half)
        {
            // A ring that reaches the middle is the filled box: a solid shape kept in the rings' layer.
            RoundedRect(t, r, radius, c);
            return;
        }
        radius = Math.Clamp(radius, 0, half);
        var px = Fringe / MathF.Max(t.LengthScale, 1e-4f);
        var seg = Segments((radius + px) * t.LengthScale, MathF.PI / 2);
        var n = RingContour(_ringOut, t, r, radius, px, seg);
        RingContour(_ringEdge, t, r, radius, 0, seg);
        RingContour(_ringIn, t, r, radius, -width, seg);
        RingContour(_ringInFringe, t, r, radius, -width - px, seg);
        var clear = new Color(c.R, c.G, c.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(12 * n);
        Begin();
        Rlgl.TexCoord2f(_white.X, _white.Y);
        Band(_ringOut, _ringEdge, n, clear, c);
        Band(_ringEdge, _ringIn, n, c, c);
        Band(_ringIn, _ringInFringe, n, c, clear);
        Rlgl.End();
    }

    /// <summary>The contour of the box grown by <paramref name="grow"/> (shrunk when negative), transformed; returns the point count.</summary>
    private static int RingContour(Vector2[] into, in Affine t, RectF r, float radius, float grow, int seg)
    {
        var g = new RectF(r.X - grow, r.Y - grow, r.W + 2 * grow, r.H + 2 * grow);
        var rr = MathF.Max(radius + grow, 0);
        var n = 0;
        n = Corner(into, n, g.Right - rr, g.Y + rr, rr, -MathF.PI / 2, seg);
        n = Corner(into, n, g.Right - rr, g.Bottom - rr, rr, 0, seg);
        n = Corner(into, n, g.X + rr, g.Bottom - rr, rr, MathF.PI / 2, seg);
        n = Corner(into, n, g.X + rr, g.Y + rr, rr, MathF.PI, seg);
        for (var i = 0; i < n; i++) into[i] = t.Apply(into[i]);
        return n;
    }

    private static void Band(Vector2[] a, Vector2[] b, int n, Color ca, Color cb)
    {
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
            Vertex(a[i]); Vertex(a[j]);
            Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
            Vertex(b[j]); Vertex(b[i]);
        }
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
        Fill(t, centre, seg, c);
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
        Fill(t, (a + b) * 0.5f, n, c);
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

    /// <summary>Fills the first n local points as a fan about a centre, then fades the outline out by a pixel.</summary>
    private void Fill(in Affine t, Vector2 centre, int n, Color c)
    {
        if (_points.Length < n) _points = new Vector2[Math.Max(n, _points.Length * 2)];
        var pts = _points.AsSpan(0, n);
        var area = 0f;
        for (var i = 0; i < n; i++) pts[i] = t.Apply(_local[i]);
        for (var i = 0; i < n; i++)
        {
            var p = pts[i]; var q = pts[(i + 1) % n];
            area += p.X * q.Y - q.X * p.Y;
        }
        if (MathF.Abs(area) < 1e-3f) return;
        var sign = area > 0 ? 1f : -1f;
        var mid = t.Apply(centre);
        Rlgl.CheckRenderBatchLimit(8 * n);
        Begin();
        Rlgl.TexCoord2f(_white.X, _white.Y);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Two fan triangles a quad: the batch cuts (mid, a, b, c) into (mid, a, b) and (mid, b, c). An odd
        // last one repeats its end, rather than draw a triangle twice where colours are translucent.
        for (var i = 0; i < n; i += 2)
        {
            var q = pts[(i + 1) % n];
            Vertex(mid); Vertex(pts[i]); Vertex(q); Vertex(i + 1 < n ? pts[(i + 2) % n] : q);
        }
        var prevNormal = EdgeNormal(pts[n - 1], pts[0], sign);
        var firstOuter = Vector2.Zero;
        var lastOuter = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var normal = EdgeNormal(pts[i], pts[(i + 1) % n], sign);
            var v = prevNormal + normal;
            var len = v.Length();
            v = len < 1e-4f ? normal : v / len;
            var miter = MathF.Min(1f / MathF.Max(Vector2.Dot(v, normal), 0.25f), 3f);
            var outer = pts[i] + v * (Fringe * miter);
            if (i == 0) firstOuter = outer;
            else FringeQuad(pts[i - 1], pts[i], outer, lastOuter, c);
            lastOuter = outer;
            prevNormal = normal;
        }
        FringeQuad(pts[n - 1], pts[0], firstOuter, lastOuter, c);
        Rlgl.End();
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float sign)
    {
        var e = b - a;
        var len = e.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(e.Y, -e.X) * (sign / len);
    }

    private static void FringeQuad(Vector2 a, Vector2 b, Vector2 bOut, Vector2 aOut, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(a); Vertex(b);
        Rlgl.Color4ub(c.R, c.G, c.B, 0);
        Vertex(bOut); Vertex(aOut);
    }

    private void Begin()
    {
        Rlgl.SetTexture(_texture);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
