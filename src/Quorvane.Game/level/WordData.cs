namespace Quorvane;

/// <summary>One word of a level. Only <see cref="word"/> is played; the rest travels with the content.</summary>
public sealed class WordData
{
    public string word = "";

    public string meaning = "";

    public List<SentenceUsage> sentenceUsages = [];

    public List<string> synonyms = [];

    public List<string> antonyms = [];
}
