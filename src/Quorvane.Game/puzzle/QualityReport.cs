namespace Quorvane;

/// <summary>
/// What a made board is worth as a puzzle: how many words went in, in which directions, how often
/// they cross, how full the board is (<see cref="FillRatio"/>: the share of its cells that hold a word's
/// letter, 0 to 1), and whether any word can be read twice or any blocklisted word at all. When words
/// did not fit, <see cref="Unplaced"/> names them and <see cref="SuggestedColumns"/> is the smallest side
/// (same shape) at which the maker placed them all, or null when none up to 20 did.
/// </summary>
public sealed record QualityReport(
    int WordsAsked,
    int WordsPlaced,
    IReadOnlyDictionary<BoardDirection, int> DirectionsUsed,
    int Crossings,
    double FillRatio,
    IReadOnlyList<string> AccidentalRepeats,
    IReadOnlyList<string> BlockedWordsFound,
    IReadOnlyList<string> Unplaced,
    int? SuggestedColumns,
    IReadOnlyList<string> Warnings)
{
    /// <summary>Above this share of cells taken by word letters, a board starts to give its words away.</summary>
    public const double FillRatioWarningAbove = 0.6;

    public bool AllPlaced => Unplaced.Count == 0;

    public bool IsClean => AllPlaced && AccidentalRepeats.Count == 0 && BlockedWordsFound.Count == 0;
}
