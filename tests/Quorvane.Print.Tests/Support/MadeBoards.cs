/*
 * Makes repeatable requests, boards and a printer for the print tests, with square boards at Hard
 * difficulty and a seed that the caller picks. Make accepts only a board that holds all its words.
 */
using Quorvane.Print;

namespace Quorvane.Print.Tests;

/// <summary>Boards from the puzzle engine, as the game and the command line make them.</summary>
internal static class MadeBoards
{
    public static readonly string[] Animals =
    [
        "GIRAFFE", "ZEBRA", "ELEPHANT", "LION", "TIGER", "MONKEY", "HIPPO", "RHINO", "CHEETAH", "LEOPARD",
        "BUFFALO", "GAZELLE", "HYENA", "MEERKAT", "OSTRICH",
    ];

    public static PuzzleRequest Request(IReadOnlyList<string> words, int side, ulong seed) =>
        new(words, side, side, PuzzleDifficulty.Hard, seed);

    public static Board Make(IReadOnlyList<string> words, int side, ulong seed)
    {
        var result = PuzzleMaker.Make(Request(words, side, seed));
        Assert.True(result.Quality.AllPlaced, string.Join(", ", result.Quality.Unplaced));
        return result.Board;
    }

    /// <summary>
    /// Letters holds the rows end to end: with 15 columns, row 2 is characters 30 to 44.
    /// </summary>
    public static IReadOnlyList<string> Rows(Board board) =>
        [.. Enumerable.Range(0, board.Rows).Select(r => board.Letters.Substring(r * board.Columns, board.Columns))];

    public static PdfPuzzlePrinter Printer()
    {
        TestFonts.Install();
        return new PdfPuzzlePrinter(TestFonts.Fonts);
    }
}
