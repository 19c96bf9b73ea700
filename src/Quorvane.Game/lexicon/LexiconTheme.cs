namespace Quorvane;

/// <summary>A theme of the lexicon and its words, the most common first (as the builder orders them).</summary>
public sealed class LexiconTheme(string name, IReadOnlyList<LexiconEntry> words)
{
    public string Name { get; } = name;

    public IReadOnlyList<LexiconEntry> Words { get; } = words;
}
