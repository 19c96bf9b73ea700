using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

// A box shaded from top to bottom in one pass: each vertex takes the colour of its height, so the shading
// costs no more pixels than a flat box, and any cut of the box into triangles gives the same shades.
internal sealed partial class Painter
{
    /// <summary>A rounded box shaded from <paramref name="top"/> at its top edge to <paramref name="bottom"/> at its bottom.</summary>
    public void RoundedRect(in Affine t, RectF r, float radius, Color top, Color bottom)
    {
        if (r.IsEmpty || (top.A == 0 && bottom.A == 0)) return;
        radius = Math.Clamp(radius, 0, 0.5f * MathF.Min(r.W, r.H));
        var seg = Segments(radius * t.LengthScale, MathF.PI / 2);
        var n = BoxOutline(r, radius, seg);
        var pts = _local;
        if (_points.Length < n) _points = new Vector2[Math.Max(n, _points.Length * 2)];
        if (_shades.Length < n) _shades = new Color[Math.Max(n, _shades.Length * 2)];
        for (var i = 0; i < n; i++)
        {
            _shades[i] = Mix(top, bottom, (pts[i].Y - r.Y) / r.H);
            _points[i] = t.Apply(pts[i]);
        }
        var mid = t.Apply(r.X + r.W * 0.5f, r.Y + r.H * 0.5f);
        Rlgl.CheckRenderBatchLimit(8 * n + 24);
        BeginSolid();
        BoxInterior(seg, r.W > r.H, shaded: true);
        // The soft edge: a pixel outward from each vertex, away from the centre, fading out.
        const float px = Fringe;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = _points[i]; var b = _points[j];
            var da = a - mid; var db = b - mid;
            var aOut = a + (da.LengthSquared() > 0 ? Vector2.Normalize(da) * px : Vector2.Zero);
            var bOut = b + (db.LengthSquared() > 0 ? Vector2.Normalize(db) * px : Vector2.Zero);
            Shade(_shades[i]); Vertex(a);
            Shade(_shades[j]); Vertex(b);
            Shade(_shades[j] with { A = 0 }); Vertex(bOut);
            Shade(_shades[i] with { A = 0 }); Vertex(aOut);
        }
        Rlgl.End();
    }

    private Color[] _shades = new Color[64];

    private static void Shade(Color c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    private static Color Mix(Color a, Color b, float f)
    {
        f = Math.Clamp(f, 0, 1);
        return new Color((byte)(a.R + (b.R - a.R) * f), (byte)(a.G + (b.G - a.G) * f), (byte)(a.B + (b.B - a.B) * f), (byte)(a.A + (b.A - a.A) * f));
    }
}
