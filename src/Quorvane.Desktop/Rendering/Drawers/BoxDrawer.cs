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

    public static void Paint(Painter p, in DrawItem item)
    {
        ref readonly var box = ref item.Data.Box;
        if (box.Ring > 0) p.RoundedRing(item.Transform, item.Rect, box.Radius, box.Ring, item.Colour);
        else p.RoundedRect(item.Transform, item.Rect, box.Radius, item.Colour);
    }

    private static bool Near(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;
}
