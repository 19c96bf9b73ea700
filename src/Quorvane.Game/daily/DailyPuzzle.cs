namespace Quorvane;

/// <summary>One date's puzzle: its shape, its theme and its words, and the board made of them from the date alone.</summary>
public sealed record DailyPuzzle(DateOnly Date, DailyRhythm Rhythm, string Theme, IReadOnlyList<LexiconEntry> Words)
{
    /// <summary>Further seeds after the date's own, tried in turn while a word finds no place.</summary>
    private const int Retries = 16;

    private (PuzzleRequest Request, Board Board)? _made;

    /// <summary>What the puzzle engine was asked for the day's board: the words, the weekday's shape, the seed.</summary>
    public PuzzleRequest Request => Made().Request;

    /// <summary>
    /// Made by the puzzle engine on its own random source, from the date alone: with the seed the date
    /// names, or when a word finds no place the seeds after it in turn, the first board that holds every
    /// word. Should none, the last one is the day's, and its words left out are not asked for.
    /// </summary>
    public Board MakeBoard() => Made().Board;

    private (PuzzleRequest Request, Board Board) Made()
    {
        if (_made is { } made) return made;
        var request = new PuzzleRequest([.. Words.Select(w => w.Word)], Rhythm.Columns, Rhythm.Rows, Rhythm.Directions, BoardRandom.SeedFor(Date));
        var board = PuzzleMaker.Make(request).Board;
        for (var retry = 1; retry <= Retries && board.Unplaced.Count > 0; retry++)
        {
            request = request with { Seed = request.Seed + 1 };
            board = PuzzleMaker.Make(request).Board;
        }
        _made = (request, board);
        return (request, board);
    }

    /// <summary>The puzzle as a level record, with its made board, for the play screen's parts to take as a level's.</summary>
    public LevelData AsLevel()
    {
        var board = MakeBoard();
        return new()
        {
            difficulty = Rhythm.Size,
            words = [.. Words.Where(w => !board.Unplaced.Contains(w.Word)).Select(w => w.Data)],
            timeForLevel = Rhythm.Seconds,
            firstStarFallTime = Rhythm.Seconds * 0.7f,
            secondStarFallTime = Rhythm.Seconds * 0.5f,
            thirdStarFallTime = Rhythm.Seconds * 0.3f,
            theme = Theme,
            madeBoard = board,
        };
    }
}
