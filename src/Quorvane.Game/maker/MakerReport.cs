using System.Globalization;

namespace Quorvane;

/// <summary>A made board's quality report in plain words, one line, and the notes on the list's words.</summary>
public static class MakerReport
{
    public static string Describe(QualityReport report, PuzzleDifficulty difficulty)
    {
        var parts = new List<string>(4);
        var words = report.WordsPlaced == 1 ? "1 word" : $"{report.WordsPlaced} words";
        parts.Add(report.AllPlaced
            ? (report.WordsPlaced == 1 ? "1 word, placed" : $"{words}, all placed")
            : $"{report.WordsPlaced} of {report.WordsPlaced + report.Unplaced.Count} words placed");
        parts.Add(string.Format(CultureInfo.InvariantCulture, "fill {0:0.00}", report.FillRatio));
        var allowed = BoardDirections.AllowedFor(difficulty).Count;
        var used = report.DirectionsUsed.Count(d => d.Value > 0);
        parts.Add(used == allowed ? "every direction used" : $"{used} of {allowed} directions used");
        var twice = report.AccidentalRepeats.Count;
        parts.Add(twice == 0 && report.BlockedWordsFound.Count == 0 ? "no accidental words"
            : twice == 0 ? "an offensive word shows"
            : twice == 1 ? "1 word reads twice" : $"{twice} words read twice");
        return string.Join("; ", parts);
    }

    /// <summary>
    /// A line for each word that cannot go on the board, saying why, and for each that reads otherwise than
    /// typed (accents, small letters are fine and not said), the form used; then what did not fit.
    /// </summary>
    public static List<string> Notes(WordListCheckResult check, QualityReport? report, int size)
    {
        var notes = new List<string>();
        foreach (var entry in check.Entries)
        {
            if (!entry.IsAccepted)
                notes.Add($"{entry.Typed.Trim()}: {entry.Problems[0]}");
            else if (!string.Equals(entry.Typed.Trim().ToUpperInvariant(), entry.Folded, StringComparison.Ordinal))
                notes.Add($"{entry.Typed.Trim()}: used as {entry.Folded}");
        }
        if (report is { AllPlaced: false })
            notes.Add(report.SuggestedColumns is { } larger
                ? $"{string.Join(", ", report.Unplaced)}: no room on {size} x {size}; {larger} x {larger} holds every word"
                : $"{string.Join(", ", report.Unplaced)}: no room, even on {PuzzleRequest.LargestSide} x {PuzzleRequest.LargestSide}");
        return notes;
    }
}
