namespace Quorvane;

/// <summary>
/// What to make: the words (capitals A-Z, as <see cref="WordListCheck"/> gives them), the size, the
/// directions allowed, the seed the whole board follows, and whether the filler may use only the
/// letters of the words.
/// </summary>
public sealed record PuzzleRequest(
    IReadOnlyList<string> Words,
    int Columns,
    int Rows,
    PuzzleDifficulty Difficulty,
    ulong Seed,
    bool FillFromWordLettersOnly = false)
{
    public const int SmallestSide = 6;
    public const int LargestSide = 20;

    public override string ToString() =>
        $"{string.Join(' ', Words)} on {Columns} x {Rows}, {Difficulty}, seed {Seed}{(FillFromWordLettersOnly ? ", filler from the words" : "")}";

    /// <summary>Square, or one row more than columns, from 6 to 20 a side.</summary>
    public static bool IsSupportedSize(int columns, int rows) =>
        columns is >= SmallestSide and <= LargestSide && (rows == columns || rows == columns + 1);
}
