namespace Quorvane;

/// <summary>What a typed share code came to: the request that makes its board, or why it was refused, in the player's words.</summary>
public sealed record DecodedShareCode(PuzzleRequest? Request, string? Problem);
