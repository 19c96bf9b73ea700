using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>A rounded box, filled or outlined: a panel, a button's face, a ring round a tile, a word's stroke.</summary>
internal static class BoxDrawer
{
    public static void Add(DrawList list, Component key, Affine t, RectF rect, float radius, Color colour, float ring = 0)
    {
        ref var item = ref list.Add(key, DrawKind.Box, t, rect, colour);
        item.Data.Box = new BoxData { Radius = radius, Ring = ring };
        item.Bounds = t.Bound(rect).Inflate(2);
    }

    public static bool Same(in BoxData a, in BoxData b) => a.Radius == b.Radius && a.Ring == b.Ring;

    /// <summary>
    /// A box that only moved its edges by less than <paramref name="tolerance"/>, like a slider's fill that
    /// empties by a fraction of a pixel each frame: drawing it again would change no pixel worth seeing.
    /// </summary>
    public static bool NearlySame(in DrawItem a, in DrawItem b, float tolerance) =>
        a.Kind == DrawKind.Box && b.Kind == DrawKind.Box && a.Transform == b.Transform && ItemDrawers.Same(a.Colour, b.Colour)
        && Same(a.Data.Box, b.Data.Box)
        && Near(a.Rect.X, b.Rect.X, tolerance) && Near(a.Rect.Y, b.Rect.Y, tolerance)
        && Near(a.Rect.Right, b.Rect.Right, tolerance) && Near(a.Rect.Bottom, b.Rect.Bottom, tolerance);

    /// <summary>
    /// Where a filled box changed when only one of its ends moved, like a bar's fill emptying a pixel: from
    /// the nearer end's rounded corners to the farther end, fringe included. The rest of it is drawn alike.
    /// </summary>
    public static bool EndMoved(in DrawItem a, in DrawItem b, out RectF changed)
    {
        changed = RectF.Empty;
        if (a.Kind != DrawKind.Box || b.Kind != DrawKind.Box || a.Transform != b.Transform || !ItemDrawers.Same(a.Colour, b.Colour)
            || !Same(a.Data.Box, b.Data.Box) || a.Data.Box.Ring > 0 || a.Rect.Y != b.Rect.Y || a.Rect.H != b.Rect.H) return false;
        var radius = Corner(a);
        if (radius != Corner(b)) return false; // a box grown too short for its corners changes shape
        float from, to;
        if (a.Rect.X == b.Rect.X)
            (from, to) = (MathF.Min(a.Rect.Right, b.Rect.Right) - radius, MathF.Max(a.Rect.Right, b.Rect.Right));
        else if (a.Rect.Right == b.Rect.Right)
            (from, to) = (MathF.Min(a.Rect.X, b.Rect.X), MathF.Max(a.Rect.X, b.Rect.X) + radius);
        else return false;
        changed = a.Transform.Bound(RectF.FromEdges(from, a.Rect.Y, to, a.Rect.Bottom)).Inflate(2);
        return true;
    }

    /// <summary>The corners' radius as the painter draws them, no more than half the box's shorter side.</summary>
    private static float Corner(in DrawItem item) => Math.Clamp(item.Data.Box.Radius, 0, 0.5f * MathF.Min(item.Rect.W, item.Rect.H));

    public static void Paint(Painter p, in DrawItem item)
    {
        ref readonly var box = ref item.Data.Box;
        if (box.Ring > 0) p.RoundedRing(item.Transform, item.Rect, box.Radius, box.Ring, item.Colour);
        else p.RoundedRect(item.Transform, item.Rect, box.Radius, item.Colour);
    }

    private static bool Near(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;
}
