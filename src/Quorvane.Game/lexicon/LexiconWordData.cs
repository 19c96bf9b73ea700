namespace Quorvane;

/// <summary>One word of the lexicon file; an empty example or no synonyms are left out of the file.</summary>
public sealed class LexiconWordData
{
    public string word = "";

    public PartOfSpeech pos;

    public string meaning = "";

    public string? example;

    public List<string>? synonyms;
}
