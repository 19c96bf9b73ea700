using System.Numerics;

namespace Quorvane.Desktop;

/// <summary>A 2D affine map on the canvas (y downward): x' = a·x + c·y + tx, y' = b·x + d·y + ty.</summary>
internal readonly record struct Affine(float a, float b, float c, float d, float tx, float ty)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public Vector2 Apply(float x, float y) => new(a * x + c * y + tx, b * x + d * y + ty);

    public Vector2 Apply(Vector2 p) => Apply(p.X, p.Y);

    /// <summary>How much lengths grow, taken as the mean of the two axes.</summary>
    public float LengthScale => 0.5f * (MathF.Sqrt(a * a + b * b) + MathF.Sqrt(c * c + d * d));

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Affine Then(Affine inner) => new(
        a * inner.a + c * inner.b,
        b * inner.a + d * inner.b,
        a * inner.c + c * inner.d,
        b * inner.c + d * inner.d,
        a * inner.tx + c * inner.ty + tx,
        b * inner.tx + d * inner.ty + ty);

    /// <summary>
    /// Scale and a visually counter-clockwise turn about a centre, then a shift: what an object's look does.
    /// </summary>
    public static Affine About(Vector2 centre, float scale, float degreesCcw, Vector2 shift)
    {
        var r = degreesCcw * (MathF.PI / 180f);
        var cos = MathF.Cos(r) * scale;
        var sin = MathF.Sin(r) * scale;
        // With y downward, a turn that looks counter-clockwise maps (1,0) to (cos, -sin).
        var a = cos; var b = -sin; var c = sin; var d = cos;
        var tx = centre.X - (a * centre.X + c * centre.Y) + shift.X;
        var ty = centre.Y - (b * centre.X + d * centre.Y) + shift.Y;
        return new Affine(a, b, c, d, tx, ty);
    }

    /// <summary>The box that holds the mapped corners of a rectangle.</summary>
    public RectF Bound(RectF r)
    {
        if (b == 0 && c == 0)
        {
            var x0 = a * r.X + tx; var x1 = a * r.Right + tx;
            var y0 = d * r.Y + ty; var y1 = d * r.Bottom + ty;
            return RectF.FromEdges(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        }
        var p0 = Apply(r.X, r.Y); var p1 = Apply(r.Right, r.Y);
        var p2 = Apply(r.X, r.Bottom); var p3 = Apply(r.Right, r.Bottom);
        return RectF.FromEdges(
            MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)),
            MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)),
            MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)));
    }
}
