namespace Quorvane;

/// <summary>One theme of the lexicon file: a name fit for a caption and its words.</summary>
public sealed class LexiconThemeData
{
    public string name = "";

    public List<LexiconWordData> words = [];
}
