namespace Quorvane;

/// <summary>
/// What names a made board completely: its words in the order given, its size, its difficulty and its seed.
/// The same recipe always makes the same board, so this is all a share code has to carry.
/// </summary>
public sealed record PuzzleRecipe(IReadOnlyList<string> Words, int Columns, int Rows, Difficulty Difficulty, ulong Seed, bool FillFromWordLettersOnly = false)
{
    public const int MinSide = 6;
    public const int MaxSide = 20;

    public bool Equals(PuzzleRecipe? other) =>
        other != null && Columns == other.Columns && Rows == other.Rows && Difficulty == other.Difficulty
        && Seed == other.Seed && FillFromWordLettersOnly == other.FillFromWordLettersOnly
        && Words.SequenceEqual(other.Words, StringComparer.Ordinal);

    public override int GetHashCode() => HashCode.Combine(Words.Count, Columns, Rows, Difficulty, Seed);

    public override string ToString() =>
        $"{Columns}x{Rows} {Difficulty} seed {Seed}: {string.Join(' ', Words)}";
}
