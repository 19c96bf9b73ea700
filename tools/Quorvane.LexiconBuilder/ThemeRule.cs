namespace Quorvane.LexiconBuilder;

/// <summary>A theme for the words under a synset: the noun <see cref="Lemma"/> in its sense <see cref="Sense"/> (1 first).</summary>
internal sealed record ThemeRule(string Theme, string Lemma, int Sense = 1);
