namespace Quorvane;

/// <summary>What a typed share code came to: the recipe it holds, or why it was refused, in the player's words.</summary>
public sealed record DecodedShareCode(PuzzleRecipe? Recipe, string? Problem);
