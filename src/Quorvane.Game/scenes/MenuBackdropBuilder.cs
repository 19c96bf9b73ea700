using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The main menu's ground: the board itself, dimmed, filling the screen, with a few words found in it
/// in their line colours, so the menu shows at a glance what the game is.
/// </summary>
internal static class MenuBackdropBuilder
{
    private const int Columns = 8;
    private const int Rows = 15;
    private const float Pitch = Canvas.ReferenceWidth / Columns;
    private const float TileSide = Pitch - 16;

    // Rows from the top; the found words lie in them left to right, the rest is filler.
    private static readonly string[] Letters =
    [
        "KWORDSLA", "TEMHBRIQ", "NFINDUOS", "PLAYCEVG", "ARZQXMNE", "JOTILEHW", "SEARCHYK", "BUDQLIPN",
        "VGHOSTAR", "MCLUEFWO", "QIRTXAZL", "DYNSPELL", "OKFBGRAE", "WHIDDENU", "TRCAMJOY",
    ];

    private static readonly (int Row, int Column, int Length, Rgba Colour)[] Found =
    [
        (0, 1, 5, Rgba.Hex(0x56B4E9)),  // WORDS
        (2, 1, 4, Rgba.Hex(0xE69F00)),  // FIND
        (3, 0, 4, Rgba.Hex(0x009E73)),  // PLAY
        (6, 0, 6, Rgba.Hex(0xCC79A7)),  // SEARCH
        (5, 2, 4, Rgba.Hex(0xF0E442)),  // TILE
        (8, 1, 5, Rgba.Hex(0x009E73)),  // GHOST
        (9, 1, 4, Rgba.Hex(0xE69F00)),  // CLUE
        (11, 3, 5, Rgba.Hex(0xD55E00)), // SPELL
        (13, 1, 6, Rgba.Hex(0x56B4E9)), // HIDDEN
    ];

    private static readonly Rgba TileTint = Palette.Tile with { a = 0.42f };
    private static readonly Rgba LetterTint = Palette.TileLetter with { a = 0.22f };

    public static void Build(SceneObject canvas)
    {
        var ground = UiKit.Box(canvas, "Backdrop", b => b.Fill());
        var top = (Canvas.ReferenceHeight - Rows * Pitch) / 2;
        for (var row = 0; row < Rows; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var x = (col + 0.5f) * Pitch;
                var y = top + (row + 0.5f) * Pitch;
                var tile = UiKit.Box(ground, "Tile", b => b.At(0, 0, TileSide, TileSide, dx: x, dy: y));
                UiKit.Image(tile, Picture.None, TileTint, roundness: 0.22f);
                var letter = Letters[row][col].ToString();
                UiKit.Label(tile, "Letter", letter, 64, FoundColour(row, col) ?? LetterTint, bold: true);
            }
        }
    }

    private static Rgba? FoundColour(int row, int col)
    {
        foreach (var (r, c, length, colour) in Found)
            if (r == row && col >= c && col < c + length) return colour with { a = 0.55f };
        return null;
    }
}
