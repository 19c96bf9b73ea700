using System.Numerics;
using Quorvane.Desktop;
using Raylib_cs;

namespace Quorvane.IconArt;

/// <summary>
/// The game's icon in a 100 x 100 square: three rows of the board's tiles on a card, with a found word's line
/// across them. Small icons leave the letters out, which would only blur there.
/// </summary>
internal static class IconPicture
{
    private const int Side = 3;
    private const float Tile = 24;
    private const float Gap = 4;
    private const float Origin = 50 - (Side * Tile + (Side - 1) * Gap) / 2;

    // The found word runs from the top right corner to the bottom left one.
    private static readonly string[] Rows = ["WOC", "RAD", "TSE"];

    private static readonly Color Card = new(22, 29, 49, 255);
    private static readonly Color CardEdge = new(51, 64, 106, 255);
    private static readonly Color TileColor = new(44, 55, 96, 255);
    private static readonly Color Letter = new(220, 227, 245, 255);
    private static readonly Color Line = new(245, 166, 35, 255);
    private static readonly Color LineInk = new(27, 20, 5, 255);

    public static void Draw(Painter p, in Affine t, bool letters)
    {
        var card = new RectF(4, 4, 92, 92);
        p.RoundedRect(t, card, 20, Card);
        p.RoundedRing(t, card, 20, 2.5f, CardEdge);
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
                p.RoundedRect(t, new RectF(Origin + col * (Tile + Gap), Origin + row * (Tile + Gap), Tile, Tile), 5, TileColor);
        p.Segment(t, Centre(0, Side - 1), Centre(Side - 1, 0), 20, Line);
        if (!letters) return;
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                var text = Rows[row][col].ToString();
                var at = Centre(row, col);
                var ink = row + col == Side - 1 ? LineInk : Letter;
                p.Text(t, p.Layouts.Get(text, bold: true), bold: true, 16, at.X, at.Y, align: 1, lineGap: 0, ink);
            }
    }

    private static Vector2 Centre(int row, int col) =>
        new(Origin + col * (Tile + Gap) + Tile / 2, Origin + row * (Tile + Gap) + Tile / 2);
}
