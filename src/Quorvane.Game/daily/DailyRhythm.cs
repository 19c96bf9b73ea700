namespace Quorvane;

/// <summary>
/// The shape of a weekday's board. Monday is small, its words running right and down only; the week adds
/// words, room and directions; Sunday has the largest board, the most words and all eight directions. The
/// sizes are the three the board screen lays out, a row taller than wide.
/// </summary>
public sealed record DailyRhythm(Difficulty Size, PuzzleDifficulty Directions, int WordCount, int Seconds)
{
    /// <summary>The most words any day's board has: Sunday's.</summary>
    public const int MostWords = 12;

    public int Columns => (int)Size;

    public int Rows => Columns + 1;

    public static DailyRhythm For(DayOfWeek day) => day switch
    {
        DayOfWeek.Monday => new(Difficulty.Easy, PuzzleDifficulty.Easy, 5, 240),
        DayOfWeek.Tuesday => new(Difficulty.Easy, PuzzleDifficulty.Easy, 6, 270),
        DayOfWeek.Wednesday => new(Difficulty.Medium, PuzzleDifficulty.Medium, 7, 300),
        DayOfWeek.Thursday => new(Difficulty.Medium, PuzzleDifficulty.Medium, 8, 330),
        DayOfWeek.Friday => new(Difficulty.Hard, PuzzleDifficulty.Medium, 9, 360),
        DayOfWeek.Saturday => new(Difficulty.Hard, PuzzleDifficulty.Hard, 10, 420),
        _ => new(Difficulty.Hard, PuzzleDifficulty.Hard, MostWords, 480),
    };
}
