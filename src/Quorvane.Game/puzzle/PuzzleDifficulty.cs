namespace Quorvane;

/// <summary>Which directions a made puzzle may hide its words in.</summary>
public enum PuzzleDifficulty
{
    /// <summary>Right and down only.</summary>
    Easy,

    /// <summary>Right, down and the two diagonals going down.</summary>
    Medium,

    /// <summary>All eight, backwards too.</summary>
    Hard,
}
