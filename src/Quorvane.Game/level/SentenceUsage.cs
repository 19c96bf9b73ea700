namespace Quorvane;

/// <summary>An example sentence for a word.</summary>
public sealed class SentenceUsage
{
    public string usageInSentence = "";

    public PartOfSpeech partOfSpeech;
}
