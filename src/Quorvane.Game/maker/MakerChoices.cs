namespace Quorvane;

/// <summary>What the maker lets a player choose, and what it starts on.</summary>
public static class MakerChoices
{
    public const int DefaultSize = 12;
    public const int SmallestSize = 8;
    public const int LargestSize = PuzzleRequest.LargestSide;

    /// <summary>The words of a typed list: one a line, or parted by commas, semicolons or spaces; empty pieces dropped.</summary>
    public static List<string> Words(string typed) =>
        [.. typed.Split(['\n', ',', ';', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    public static string Name(PuzzleDifficulty difficulty) => difficulty switch
    {
        PuzzleDifficulty.Easy => "Easy",
        PuzzleDifficulty.Medium => "Medium",
        _ => "Hard",
    };

    /// <summary>What each difficulty allows, for the player.</summary>
    public static string Directions(PuzzleDifficulty difficulty) => difficulty switch
    {
        PuzzleDifficulty.Easy => "across and down",
        PuzzleDifficulty.Medium => "across, down and diagonally down",
        _ => "all eight ways, backwards too",
    };
}
