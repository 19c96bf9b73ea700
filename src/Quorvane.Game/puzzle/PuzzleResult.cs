namespace Quorvane;

/// <summary>A made board and what can be said of it.</summary>
public sealed record PuzzleResult(Board Board, QualityReport Quality);
