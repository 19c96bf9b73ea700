using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Sends an item to its kind's drawer: the one place a new kind is added to, beside its drawer and its data.
/// What every kind has is compared here, what only one has by its drawer.
/// </summary>
internal static class ItemDrawers
{
    public static bool Same(in DrawItem a, in DrawItem b, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> otherPoints)
    {
        if (a.Kind != b.Kind || a.Transform != b.Transform || a.Rect != b.Rect || !Same(a.Colour, b.Colour)) return false;
        return a.Kind switch
        {
            DrawKind.Box => BoxDrawer.Same(a.Data.Box, b.Data.Box),
            DrawKind.Picture => PictureDrawer.Same(a.Data.Picture, b.Data.Picture),
            DrawKind.Text => TextDrawer.Same(a, b),
            DrawKind.Line => LineDrawer.Same(a.Data.Line, b.Data.Line, points, otherPoints),
            DrawKind.Tile => TileDrawer.Same(a.Data.Tile, b.Data.Tile),
            _ => throw new InvalidOperationException($"No drawer for {a.Kind}"),
        };
    }

    public static void Paint(Painter p, in DrawItem item, ReadOnlySpan<Vector2> points)
    {
        switch (item.Kind)
        {
            case DrawKind.Box:
                BoxDrawer.Paint(p, item);
                break;
            case DrawKind.Picture:
                PictureDrawer.Paint(p, item);
                break;
            case DrawKind.Text:
                TextDrawer.Paint(p, item);
                break;
            case DrawKind.Line:
                LineDrawer.Paint(p, item, points);
                break;
            case DrawKind.Tile:
                TileDrawer.Paint(p, item);
                break;
            default:
                throw new InvalidOperationException($"No drawer for {item.Kind}");
        }
    }

    public static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
