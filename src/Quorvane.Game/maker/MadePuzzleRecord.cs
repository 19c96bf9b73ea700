namespace Quorvane;

/// <summary>The list of made puzzles, the latest first.</summary>
public sealed class MadePuzzleRecord
{
    /// <summary>Past this many, the oldest leaves the list when another is kept.</summary>
    public const int MaxPuzzles = 200;

    public List<MadePuzzle> puzzles = [];

    /// <summary>Puts a puzzle first; one of the same title (in any case) is replaced by it.</summary>
    public void Keep(MadePuzzle puzzle)
    {
        puzzles.RemoveAll(p => string.Equals(p.title.Trim(), puzzle.title.Trim(), StringComparison.OrdinalIgnoreCase));
        puzzles.Insert(0, puzzle);
        if (puzzles.Count > MaxPuzzles) puzzles.RemoveRange(MaxPuzzles, puzzles.Count - MaxPuzzles);
    }
}
