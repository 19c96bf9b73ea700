namespace Quorvane;

/// <summary>One word as the word book and the ads show it: its entry, in capitals, and the level it comes from.</summary>
public sealed record BookWord(string Word, WordData Data, int Level);
