using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The main menu's ground: the board itself, dimmed, filling the screen, with a few words found in it
/// in their line colours, so the menu shows at a glance what the game is. One square lattice, larger than
/// either shape of window: a tall window shows its middle eight columns edge to edge, a wide one its
/// middle rows.
/// </summary>
internal static class MenuBackdropBuilder
{
    private const int Side = 15;
    private const int PortraitColumns = 8;
    private const float Pitch = Canvas.ReferenceWidth / PortraitColumns;
    private const float TileSide = Pitch - 16;
    private const int FirstPortraitColumn = 4;

    // Rows from the top; the found words lie in them left to right, the rest is filler.
    private static readonly string[] Letters =
    [
        "QEUTKWORDSLAMBE", "ZANOTEMHBRIQSUR", "GLIENFINDUOSWAT", "RHOKPLAYCEVGNIL", "MASTARZQXMNEOPY",
        "BUREJOTILEHWCAN", "LOWDSEARCHYKIRE", "TEPOBUDQLIPNASH", "WINEVGHOSTARMUD", "KEYSMCLUEFWOTAP",
        "OAKRQIRTXAZLBEN", "FUNGDYNSPELLHIT", "SOAPOKFBGRAEWIZ", "MOTHWHIDDENUCLE", "PARKTRCAMJOYBLU",
    ];

    private static readonly (int Row, int Column, int Length, Rgba Colour)[] Found =
    [
        (0, 5, 5, Rgba.Hex(0x56B4E9)),  // WORDS
        (2, 5, 4, Rgba.Hex(0xE69F00)),  // FIND
        (3, 4, 4, Rgba.Hex(0x009E73)),  // PLAY
        (6, 4, 6, Rgba.Hex(0xCC79A7)),  // SEARCH
        (5, 6, 4, Rgba.Hex(0xF0E442)),  // TILE
        (8, 5, 5, Rgba.Hex(0x009E73)),  // GHOST
        (9, 5, 4, Rgba.Hex(0xE69F00)),  // CLUE
        (11, 7, 5, Rgba.Hex(0xD55E00)), // SPELL
        (13, 5, 6, Rgba.Hex(0x56B4E9)), // HIDDEN
        (4, 0, 4, Rgba.Hex(0x56B4E9)),  // MAST, seen in a wide window
        (9, 0, 4, Rgba.Hex(0xD55E00)),  // KEYS
        (8, 0, 4, Rgba.Hex(0xCC79A7)),  // WINE
    ];

    private static readonly Rgba TileTint = Palette.Tile with { a = 0.42f };
    private static readonly Rgba LetterTint = Palette.TileLetter with { a = 0.22f };

    public static void Build(SceneObject canvas)
    {
        const float size = Side * Pitch;
        // Tall: the portrait columns from the left edge; wide: the lattice's middle in the canvas's middle.
        var shift = size / 2 - FirstPortraitColumn * Pitch - Canvas.ReferenceWidth / 2;
        var ground = UiKit.Box(canvas, "Backdrop", b => b.At(0.5f, 0.5f, size, size, dx: shift));
        UiKit.Place(ground, ScreenShape.Landscape, UiPlacement.At(0.5f, 0.5f, size, size));
        for (var row = 0; row < Side; row++)
        {
            for (var col = 0; col < Side; col++)
            {
                var x = (col + 0.5f) * Pitch;
                var y = (row + 0.5f) * Pitch;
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
