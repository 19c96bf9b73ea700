/*
 * Gives the print tests one fixed 6 x 6 board with nine hidden words, and meanings for them if the
 * caller passes any.
 */
using Quorvane.Print;

namespace Quorvane.Print.Tests;

/// <summary>A small board laid out by hand, each word's letters where its cells say.</summary>
internal static class SamplePuzzles
{
    public static PrintedPuzzle Pets(IReadOnlyDictionary<string, string>? meanings = null)
    {
        // The word list must agree with these rows: HAS starts at column 0, row 5 and steps by (1,
        // -1), so it reads H, A, S upwards to the right.
        string[] rows =
        [
            "CATSUN",
            "ODOGLW",
            "WBIRDK",
            "FISHPV",
            "RATJYN",
            "HENUEB",
        ];
        (string Word, int Column, int Row, int StepColumn, int StepRow)[] words =
        [
            ("CAT", 0, 0, 1, 0), ("SUN", 3, 0, 1, 0), ("DOG", 1, 1, 1, 0), ("BIRD", 1, 2, 1, 0), ("FISH", 0, 3, 1, 0),
            ("RAT", 0, 4, 1, 0), ("HEN", 0, 5, 1, 0), ("COW", 0, 0, 0, 1), ("HAS", 0, 5, 1, -1),
        ];
        return new PrintedPuzzle("Pets", rows,
            [.. words.Select(w => new PrintedWord(w.Word, w.Column, w.Row, w.StepColumn, w.StepRow, meanings?.GetValueOrDefault(w.Word)))]);
    }
}
