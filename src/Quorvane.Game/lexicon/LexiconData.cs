namespace Quorvane;

/// <summary>The lexicon file as it is stored: themes, each with its words.</summary>
public sealed class LexiconData
{
    public List<LexiconThemeData> themes = [];
}
