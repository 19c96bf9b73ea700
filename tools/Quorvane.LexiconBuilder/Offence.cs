namespace Quorvane.LexiconBuilder;

/// <summary>
/// Words a puzzle for everyone must not show: those on the game's blocklist, and those that any of their senses marks
/// as offensive, vulgar or a slur (by its usage label or its gloss).
/// </summary>
internal sealed class Offence(WordNet net, Blocklist blocklist)
{
    private static readonly string[] Labels = ["obscenity", "vulgarism", "ethnic_slur", "slur", "disparagement", "profanity"];
    private static readonly string[] GlossMarks = ["offensive", "obscene", "vulgar", "derogatory", "disparaging", "slur", "sexual intercourse", "genital"];

    private readonly HashSet<long> _labelled = [.. Labels.SelectMany(l => net.Senses('n', l)).Select(s => s.Offset)];

    /// <summary>Words definitions use in a plain sense ("of either sex", "horny scales"), harmless in a meaning.</summary>
    public static readonly string[] PlainInDefinitions = ["SEX", "HORNY"];

    /// <summary>Whether a text (a meaning, an example, a synonym) holds a blocklisted word.</summary>
    public bool InText(string text, bool definition = false)
    {
        foreach (var token in text.Split(TextBreaks, StringSplitOptions.RemoveEmptyEntries))
        {
            var word = token.ToUpperInvariant();
            if (definition && PlainInDefinitions.Contains(word)) continue;
            if (blocklist.Contains(word)) return true;
        }
        return false;
    }

    private static readonly char[] TextBreaks = [' ', ',', ';', '.', ':', '"', '(', ')', '!', '?', '\'', '-', '/'];

    public bool Marks(string lemma)
    {
        if (blocklist.Contains(lemma.ToUpperInvariant())) return true;
        foreach (var pos in WordNet.PartsOfSpeech)
            foreach (var sense in net.Senses(pos, lemma))
            {
                if (sense.Pointers.Any(p => p.Symbol == ";u" && _labelled.Contains(p.Target))) return true;
                if (GlossMarks.Any(m => sense.Gloss.Contains(m, StringComparison.OrdinalIgnoreCase))) return true;
            }
        return false;
    }
}
