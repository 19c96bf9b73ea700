using System.Numerics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>A polyline of the world, its width and colour running from its start to its end, its points in the list's point buffer.</summary>
internal static class LineDrawer
{
    private const float TranslucentAlpha = 0.8f;

    /// <summary>
    /// Adds <paramref name="line"/> to <paramref name="list"/>, its points to <paramref name="pointsOf"/>: the
    /// list the items end up in, which may be another than the one they are collected in.
    /// </summary>
    public static void Add(DrawList list, DrawList pointsOf, Polyline line, Rgba tint, OrthoView view)
    {
        var ppu = view.PixelsPerUnit;
        if (line.Material == LineMaterial.Translucent) tint = tint with { a = tint.a * TranslucentAlpha };
        ref var item = ref list.Add(line, DrawKind.Line, Affine.Identity, RectF.Empty, SceneCollector.ToColor(line.StartColour.Times(tint)));
        ref var data = ref item.Data.Line;
        data.StartWidth = line.StartWidth * ppu;
        data.EndWidth = line.EndWidth * ppu;
        data.EndColour = SceneCollector.ToColor(line.EndColour.Times(tint));
        var n = line.PointCount;
        if (n < 2) return; // kept as an empty item, so that a line coming and going damages only itself
        // A uniform line drops the points that only continue it straight on: a run of tiles becomes one
        // stroke, so that a translucent line does not darken where its pieces would overlap.
        var uniform = data.StartWidth == data.EndWidth && line.StartColour == line.EndColour;
        data.First = pointsOf.PointCount;
        var bounds = RectF.Empty;
        for (var i = 0; i < n; i++)
        {
            var world = view.WorldToCanvas(line.GetPoint(i));
            var p = new Vector2(world.x, world.y);
            var count = pointsOf.PointCount - data.First;
            if (uniform && count >= 2 && Straight(pointsOf.Points[^2], pointsOf.Points[^1], p)) pointsOf.SetLastPoint(p);
            else pointsOf.AddPoint(p);
            bounds = bounds.Union(new RectF(p.X, p.Y, 0.01f, 0.01f));
        }
        data.Count = pointsOf.PointCount - data.First;
        item.Bounds = bounds.Inflate(MathF.Max(data.StartWidth, data.EndWidth) * 0.5f + LineEdge.Width + 2);
    }

    /// <summary>Whether <paramref name="p"/> lies on the line, within half its start width.</summary>
    public static bool Covers(in DrawItem item, ReadOnlySpan<Vector2> points, Vector2 p)
    {
        ref readonly var line = ref item.Data.Line;
        return line.Count >= 2 && LetterInk.Covers(points.Slice(line.First, line.Count), line.StartWidth, p);
    }

    public static bool Same(in LineData a, in LineData b, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> otherPoints) =>
        a.StartWidth == b.StartWidth && a.EndWidth == b.EndWidth && ItemDrawers.Same(a.EndColour, b.EndColour) && a.Count == b.Count
        && points.Slice(a.First, a.Count).SequenceEqual(otherPoints.Slice(b.First, b.Count));

    public static void Paint(Painter p, in DrawItem item, ReadOnlySpan<Vector2> points)
    {
        ref readonly var data = ref item.Data.Line;
        var n = data.Count;
        if (n < 2) return;
        var line = points.Slice(data.First, n);
        var same = data.StartWidth == data.EndWidth && ItemDrawers.Same(item.Colour, data.EndColour);
        for (var i = 0; i + 1 < n; i++)
        {
            var f = same ? 0 : (i + 0.5f) / (n - 1);
            p.Segment(Affine.Identity, line[i], line[i + 1], Width(data, f), same ? item.Colour : Lerp(item.Colour, data.EndColour, f));
        }
        for (var i = 0; i + 1 < n; i++)
            LineEdge.Paint(p, line[i], line[i + 1], Width(data, same ? 0 : (i + 0.5f) / (n - 1)), item.Colour.A);
    }

    private static float Width(in LineData line, float f) => line.StartWidth + (line.EndWidth - line.StartWidth) * f;

    private static bool Straight(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var bc = c - b;
        var cross = ab.X * bc.Y - ab.Y * bc.X;
        return Vector2.Dot(ab, bc) > 0 && MathF.Abs(cross) <= 0.01f * ab.Length() * bc.Length();
    }

    private static Color Lerp(Color a, Color b, float f) => new(
        (byte)(a.R + (b.R - a.R) * f), (byte)(a.G + (b.G - a.G) * f), (byte)(a.B + (b.B - a.B) * f), (byte)(a.A + (b.A - a.A) * f));
}
