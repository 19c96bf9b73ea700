namespace Quorvane.LexiconBuilder;

/// <summary>
/// Chooses the common words: single lowercase lemmas of 3 to 12 letters in the dictionary, tagged often enough
/// in the sense-tagged texts, not names and not offensive; each word once, in the part of speech it is most used in.
/// </summary>
internal sealed class WordPicker(WordNet net, Themes themes, Offence offence, IReadOnlySet<string>? dictionary, int minTags, int minGlossUses)
{
    public List<PickedWord> Pick()
    {
        var picked = new List<PickedWord>();
        foreach (var lemma in net.Lemmas.Select(l => l.Lemma).Distinct().Order(StringComparer.Ordinal))
        {
            if (lemma.Length < Lexicon.ShortestWord || lemma.Length > Lexicon.LongestWord || !lemma.All(char.IsAsciiLetterLower)) continue;
            if (dictionary != null && !dictionary.Contains(lemma)) continue;
            if (!lemma.Any(c => c is 'a' or 'e' or 'i' or 'o' or 'u' or 'y')) continue; // "rpm", "mph": abbreviations
            if (Quantifiers.Contains(lemma)) continue;
            var best = WordNet.PartsOfSpeech.Where(pos => net.Senses(pos, lemma).Count > 0)
                .Select(pos => (Pos: pos, Tags: net.TagCounts(pos, lemma).Sum())).MaxBy(p => p.Tags);
            var senses = net.Senses(best.Pos, lemma);
            var first = senses[0];
            if (IsName(first, lemma) || themes.Of(first) is not { } theme) continue;
            if (net.IsInflection(lemma, best.Pos) || !IsCommon(best.Tags, first, lemma) || offence.Marks(lemma)) continue;
            var gloss = Gloss.Parse(first.Gloss);
            if (gloss.Meaning is not { Length: >= 3 } meaning || offence.InText(meaning, definition: true)) continue;
            var example = gloss.ExampleWith(lemma, e => !offence.InText(e));
            picked.Add(new PickedWord(theme, Themes.Broad(first), best.Tags, new LexiconWordData
            {
                word = lemma.ToUpperInvariant(),
                pos = best.Pos switch { 'n' => PartOfSpeech.Noun, 'v' => PartOfSpeech.Verb, _ => PartOfSpeech.Adjective },
                meaning = meaning,
                example = example,
                synonyms = Synonyms(first, lemma),
            }));
        }
        return picked;
    }

    /// <summary>
    /// Things (animals, foods, tools) are seldom in the tagged texts, so for those the glosses' use of the word
    /// stands in for the count: a word used often to explain others is a plain one.
    /// </summary>
    private bool IsCommon(int tags, Synset first, string lemma) =>
        tags >= minTags || (first.Pos == 'n' && ConcreteFiles.Contains(first.LexFile) && net.GlossUses(lemma) >= minGlossUses
            && !net.IsVerbForm(lemma));

    // Words that count or point at others: a dictionary explains them in grammar's terms, which a card cannot show.
    private static readonly HashSet<string> Quantifiers = ["all", "any", "both", "each", "every", "few", "many", "much", "some", "such"];

    private static readonly HashSet<int> ConcreteFiles = [5, 6, 8, 13, 17, 20, 27];

    /// <summary>A lemma written with a capital in its first sense is a name ("Paris", "March" is kept lower).</summary>
    private static bool IsName(Synset sense, string lemma) =>
        !sense.Lemmas.Any(l => string.Equals(l, lemma, StringComparison.Ordinal));

    private List<string>? Synonyms(Synset sense, string lemma)
    {
        var synonyms = sense.Lemmas.Where(l => l != lemma && l.All(c => char.IsAsciiLetterLower(c) || c == '_') && !offence.InText(l.Replace('_', ' ')) && !offence.Marks(l))
            .Select(l => l.Replace('_', ' ')).Distinct().Take(4).ToList();
        return synonyms.Count == 0 ? null : synonyms;
    }
}
