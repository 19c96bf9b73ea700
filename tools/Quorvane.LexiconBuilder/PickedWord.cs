namespace Quorvane.LexiconBuilder;

/// <summary>A word chosen for the lexicon, with its theme (and a broader one should that be too small) and how often its senses were tagged.</summary>
internal sealed record PickedWord(string Theme, string? Broad, int Tags, LexiconWordData Data);
