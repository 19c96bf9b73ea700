using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

// Rounded boxes, cut into few pieces with short edges between them, and their outlines.
internal sealed partial class Painter
{
    public void RoundedRect(in Affine t, RectF r, float radius, Color c) => RoundedRect(t, r, radius, c, RectF.Empty);

    /// <summary>
    /// A box of which the part inside <paramref name="hidden"/> will be painted over opaquely straight after, as a
    /// tile's face covers most of its shadow: the pieces wholly inside it are left out.
    /// </summary>
    public void RoundedRect(in Affine t, RectF r, float radius, Color c, RectF hidden)
    {
        if (r.IsEmpty || c.A == 0) return;
        // Strictly inside only, and only where the map keeps boxes upright: a pixel on the edge stays drawn.
        _hidden = t.b == 0 && t.c == 0 && !hidden.IsEmpty ? t.Bound(hidden).Inflate(-0.01f) : RectF.Empty;
        radius = Math.Clamp(radius, 0, 0.5f * MathF.Min(r.W, r.H));
        var square = radius * t.LengthScale < 0.5f;
        var seg = square ? 0 : Segments(radius * t.LengthScale, MathF.PI / 2);
        var n = BoxOutline(r, square ? 0 : radius, seg);
        var sign = Outline(t, n);
        if (sign == 0) return;
        Rlgl.CheckRenderBatchLimit(8 * n + 24);
        BeginSolid();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        if (square) Quad(_points[0], _points[1], _points[2], _points[3]);
        else BoxInterior(seg, r.W > r.H, shaded: false);
        SoftEdge(n, sign, c);
        Rlgl.End();
        _hidden = RectF.Empty;
    }

    /// <summary>
    /// The box's outline into the local points, clockwise from the top-right corner's start: four corners of
    /// seg + 1 points each, or with seg 0 the box's four corners alone; returns the point count.
    /// </summary>
    private int BoxOutline(RectF r, float radius, int seg)
    {
        var pts = Local(4 * 66);
        if (seg == 0)
        {
            pts[0] = new(r.X, r.Y); pts[1] = new(r.Right, r.Y);
            pts[2] = new(r.Right, r.Bottom); pts[3] = new(r.X, r.Bottom);
            return 4;
        }
        var n = Corner(pts, 0, r.Right - radius, r.Y + radius, radius, -MathF.PI / 2, seg);
        n = Corner(pts, n, r.Right - radius, r.Bottom - radius, radius, 0, seg);
        n = Corner(pts, n, r.X + radius, r.Bottom - radius, radius, MathF.PI / 2, seg);
        return Corner(pts, n, r.X + radius, r.Y + radius, radius, MathF.PI, seg);
    }

    /// <summary>
    /// The inside of a box outlined by <see cref="BoxOutline"/> (transformed): the octagon between the corners'
    /// ends as three quads, cut across the box's shorter side so that their edges inside are short, then each
    /// corner's sliver of arc zigzagged from both its ends. Each piece meets its neighbours along whole edges:
    /// no pixel is covered twice or missed.
    /// </summary>
    private void BoxInterior(int seg, bool wide, bool shaded)
    {
        var m = seg + 1;
        // Where each corner's arc starts and ends, clockwise from the top right.
        int a0 = 0, b0 = seg, a1 = m, b1 = m + seg, a2 = 2 * m, b2 = 2 * m + seg, a3 = 3 * m, b3 = 3 * m + seg;
        if (wide)
        {
            Piece(a0, b0, a1, b1, shaded); // right
            Piece(b3, a0, b1, a2, shaded); // middle
            Piece(a2, b2, a3, b3, shaded); // left
        }
        else
        {
            Piece(b3, a0, b0, a3, shaded); // top
            Piece(a3, b0, a1, b2, shaded); // middle
            Piece(b2, a1, b1, a2, shaded); // bottom
        }
        for (var k = 0; k < 4; k++) Zigzag(k * m, k * m + seg, 4 * m, shaded);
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
        BeginSolid();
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
}
