namespace Quorvane;

/// <summary>A theme of the lexicon and its words, in the file's order.</summary>
public sealed class LexiconTheme(string name, IReadOnlyList<LexiconEntry> words)
{
    public string Name { get; } = name;

    public IReadOnlyList<LexiconEntry> Words { get; } = words;
}
