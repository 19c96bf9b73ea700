namespace Quorvane;

/// <summary>
/// A puzzle a player made, as kept in the list: its title, its words as typed, and what makes its board (the
/// size, the directions, the seed). The board itself is never stored: the same request makes it again.
/// </summary>
public sealed class MadePuzzle
{
    public const int MaxTitle = 80;
    public const int MaxWords = 100;
    public const int MaxWordLength = 40;

    public string title = "";

    public List<string> words = [];

    /// <summary>Columns; the rows are as many, or one more for a board that came in a code (a daily one).</summary>
    public int size = MakerChoices.DefaultSize;

    public int rows = MakerChoices.DefaultSize;

    public PuzzleDifficulty difficulty = PuzzleDifficulty.Hard;

    public ulong seed = 1;

    public bool fillFromWords;

    /// <summary>The words that may go on a board of this size, folded to capitals, in the order typed.</summary>
    public WordListCheckResult Check() => WordListCheck.Check(words, size, rows);

    /// <summary>
    /// Why a typed list cannot become a puzzle that is kept, shared and read back (too many words, or an entry
    /// longer than any word), in the player's words; null when it can.
    /// </summary>
    public static string? Problem(IReadOnlyList<string> words)
    {
        if (words.Count > MaxWords)
            return $"{words.Count} words: a puzzle holds {MaxWords} at most. Take {words.Count - MaxWords} out to make its board.";
        foreach (var word in words)
        {
            if (word.Length > MaxWordLength)
                return $"\"{word[..12]}\u2026\" is too long to be a word: {MaxWordLength} letters at most. Part it with spaces or commas.";
        }
        return null;
    }

    public PuzzleRequest Request() => new(Check().AcceptedWords, size, rows, difficulty, seed, fillFromWords);
}
