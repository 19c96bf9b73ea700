using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>A letter tile of the board, in the pointer's state; <see cref="TileLook"/> says how it looks.</summary>
internal static class TileDrawer
{
    public static void Add(DrawList list, Component key, Affine t, RectF rect, float radius, Color colour, int state)
    {
        ref var item = ref list.Add(key, DrawKind.Tile, t, rect, colour);
        item.Data.Tile = new TileData { Radius = radius, State = state };
        item.Bounds = TileLook.Bounds(t, rect);
    }

    public static bool Same(in TileData a, in TileData b) => a.Radius == b.Radius && a.State == b.State;

    public static void Paint(Painter p, in DrawItem item)
    {
        if (p.Sprites?.TryPaint(item) != true) TileLook.Paint(p, item);
    }
}
