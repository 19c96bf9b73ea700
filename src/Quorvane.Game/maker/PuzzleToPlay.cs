namespace Quorvane;

/// <summary>A made puzzle handed from the maker to the play screen: its title, what makes it, and the board made.</summary>
public sealed record PuzzleToPlay(string Title, PuzzleRequest Request, Board Board)
{
    /// <summary>Seconds on the clock: a minute, and twenty for each word.</summary>
    public int Seconds => 60 + 20 * Board.Words.Count;

    /// <summary>The puzzle as a level record with its board, each word with the meaning the game knows for it, or none.</summary>
    public LevelData AsLevel(WordMeanings? meanings) => new()
    {
        difficulty = (Difficulty)Board.Columns,
        words = [.. Board.Words.Select(w => meanings?.For(w.Word) ?? new WordData { word = w.Word })],
        timeForLevel = Seconds,
        firstStarFallTime = Seconds * 0.7f,
        secondStarFallTime = Seconds * 0.5f,
        thirdStarFallTime = Seconds * 0.3f,
        theme = Title,
        madeBoard = Board,
    };
}
