using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

// The parts every filled shape shares: its outline transformed, its inside cut into pieces, and the soft edge.
// A software driver shades every 4x4 block a triangle touches, whole, so a block that edges inside a shape
// cross is shaded once for each piece: slivers that all meet at a centre shade the blocks along them many
// times over. Convex shapes are cut instead so that the edges inside are few and short.
internal sealed partial class Painter
{
    /// <summary>Transforms the first n local points into <see cref="_points"/>; the winding's sign, or 0 for a shape with no area.</summary>
    private float Outline(in Affine t, int n)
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
        if (MathF.Abs(area) < 1e-3f) return 0;
        return area > 0 ? 1f : -1f;
    }

    /// <summary>Fills the first n local points as a fan about a centre, then fades the outline out by a pixel.</summary>
    private void Fill(in Affine t, Vector2 centre, int n, Color c)
    {
        var sign = Outline(t, n);
        if (sign == 0) return;
        Rlgl.CheckRenderBatchLimit(8 * n);
        BeginSolid();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // A shape that need not be convex (a star) is cut from its centre: two fan triangles a quad, an odd
        // last one repeating its end.
        var mid = t.Apply(centre);
        for (var i = 0; i < n; i += 2)
        {
            var q = _points[(i + 1) % n];
            Vertex(mid); Vertex(_points[i]); Vertex(q); Vertex(i + 1 < n ? _points[(i + 2) % n] : q);
        }
        SoftEdge(n, sign, c);
        Rlgl.End();
    }

    /// <summary>
    /// The sliver between outline points lo to hi (indices taken round the n points) and their chord, in
    /// quads from both ends inward, so that each inner edge is a chord shorter than the last. The batch cuts
    /// a quad (a, b, c, d) into (a, b, c) and (a, c, d); an odd last one repeats a corner rather than draw a
    /// triangle twice where colours are translucent.
    /// </summary>
    private void Zigzag(int lo, int hi, int n, bool shaded = false)
    {
        for (; hi - lo >= 3; lo++, hi--) Piece(hi % n, lo % n, (lo + 1) % n, (hi - 1) % n, shaded);
        if (hi - lo == 2) Piece(hi % n, lo % n, (lo + 1) % n, (lo + 1) % n, shaded);
    }

    /// <summary>A quad of outline points, each in its own shade from <see cref="_shades"/> when shaded.</summary>
    private void Piece(int a, int b, int c, int d, bool shaded)
    {
        if (shaded)
        {
            Shade(_shades[a]); Vertex(_points[a]);
            Shade(_shades[b]); Vertex(_points[b]);
            Shade(_shades[c]); Vertex(_points[c]);
            Shade(_shades[d]); Vertex(_points[d]);
            return;
        }
        if (Hidden(_points[a], _points[b], _points[c], _points[d])) return;
        Quad(_points[a], _points[b], _points[c], _points[d]);
    }

    /// <summary>Where the shape being filled will be painted over opaquely; empty for most.</summary>
    private RectF _hidden = RectF.Empty;

    private bool Hidden(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        !_hidden.IsEmpty && Inside(a) && Inside(b) && Inside(c) && Inside(d);

    private bool Inside(Vector2 p) => p.X > _hidden.X && p.X < _hidden.Right && p.Y > _hidden.Y && p.Y < _hidden.Bottom;

    /// <summary>A pixel of fading colour outside the first n outline points, mitred at each corner.</summary>
    private void SoftEdge(int n, float sign, Color c)
    {
        var pts = _points;
        var prevNormal = EdgeNormal(pts[n - 1], pts[0], sign);
        var firstOuter = Vector2.Zero;
        var lastOuter = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var normal = EdgeNormal(pts[i], pts[(i + 1) % n], sign);
            var v = prevNormal + normal;
            var len = v.Length();
            v = len < 1e-4f ? normal : v / len;
            // Beside an edge of no length (a pill's round end meeting itself) the mitre is taken against the
            // edge that has one, or the fringe would spike out there.
            var against = normal == Vector2.Zero ? prevNormal : normal;
            var miter = MathF.Min(1f / MathF.Max(Vector2.Dot(v, against), 0.25f), 3f);
            var outer = pts[i] + v * (Fringe * miter);
            if (i == 0) firstOuter = outer;
            else FringeQuad(pts[i - 1], pts[i], outer, lastOuter, c);
            lastOuter = outer;
            prevNormal = normal;
        }
        FringeQuad(pts[n - 1], pts[0], firstOuter, lastOuter, c);
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float sign)
    {
        var e = b - a;
        var len = e.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(e.Y, -e.X) * (sign / len);
    }

    private void FringeQuad(Vector2 a, Vector2 b, Vector2 bOut, Vector2 aOut, Color c)
    {
        if (Hidden(a, b, bOut, aOut)) return;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(a); Vertex(b);
        Rlgl.Color4ub(c.R, c.G, c.B, 0);
        Vertex(bOut); Vertex(aOut);
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vertex(a); Vertex(b); Vertex(c); Vertex(d);
    }
}
