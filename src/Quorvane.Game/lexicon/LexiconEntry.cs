namespace Quorvane;

/// <summary>
/// A word of the lexicon in capitals, with what a word card shows of it. <see cref="Data"/> gives it the shape
/// of a level word, so the card, the recap and the word book take it as they take level words.
/// </summary>
public sealed class LexiconEntry(string word, PartOfSpeech partOfSpeech, string meaning, string example,
    IReadOnlyList<string> synonyms, string theme)
{
    public string Word { get; } = word;

    public PartOfSpeech PartOfSpeech { get; } = partOfSpeech;

    public string Meaning { get; } = meaning;

    /// <summary>A sentence with the word in it, or "" where there is none.</summary>
    public string Example { get; } = example;

    public IReadOnlyList<string> Synonyms { get; } = synonyms;

    public string Theme { get; } = theme;

    public WordData Data => field ??= new WordData
    {
        word = Word,
        meaning = Meaning,
        sentenceUsages = Example.Length == 0 ? [] : [new SentenceUsage { usageInSentence = Example, partOfSpeech = PartOfSpeech }],
        synonyms = [.. Synonyms],
    };

    /// <summary>The word as the word book lists it; level 0, for it belongs to no level.</summary>
    public BookWord AsBookWord() => new(Word, Data, 0);
}
