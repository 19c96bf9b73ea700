using System.Globalization;

namespace Quorvane;

/// <summary>One date's puzzle: its shape, its theme and its words, and the board made of them from the date alone.</summary>
public sealed record DailyPuzzle(DateOnly Date, DailyRhythm Rhythm, string Theme, IReadOnlyList<LexiconEntry> Words)
{
    public string DateText => Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Made by the puzzle engine on its own random source, seeded by the date's text alone.</summary>
    public Board MakeBoard() => PuzzleMaker.Make(new PuzzleRequest(
        [.. Words.Select(w => w.Word)], Rhythm.Columns, Rhythm.Rows, Rhythm.Directions, BoardRandom.HashText("daily " + DateText))).Board;

    /// <summary>The puzzle as a level record, with its made board, for the play screen's parts to take as a level's.</summary>
    public LevelData AsLevel() => new()
    {
        difficulty = Rhythm.Size,
        words = [.. Words.Select(w => w.Data)],
        timeForLevel = Rhythm.Seconds,
        firstStarFallTime = Rhythm.Seconds * 0.7f,
        secondStarFallTime = Rhythm.Seconds * 0.5f,
        thirdStarFallTime = Rhythm.Seconds * 0.3f,
        theme = Theme,
        madeBoard = MakeBoard(),
    };
}
