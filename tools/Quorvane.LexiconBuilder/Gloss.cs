using System.Text.RegularExpressions;

namespace Quorvane.LexiconBuilder;

/// <summary>A gloss split into its definition and its quoted examples.</summary>
internal sealed partial record Gloss(string Definition, IReadOnlyList<string> Examples)
{
    /// <summary>What the word card holds in its lines at the smallest window, as the level words do.</summary>
    public const int LongestMeaning = Lexicon.LongestMeaning;
    public const int LongestExample = Lexicon.LongestExample;

    public static Gloss Parse(string text)
    {
        var quote = text.IndexOf('"');
        var definition = (quote < 0 ? text : text[..quote]).Trim().TrimEnd(';', ':', ',').Trim();
        var examples = Quoted().Matches(text).Select(m => m.Groups[1].Value.Trim()).Where(e => e.Length > 0).ToList();
        return new Gloss(definition, examples);
    }

    /// <summary>
    /// A long definition cut at a clause that still lets it fit: the words before "; " name the thing, the
    /// rest adds detail; failing that before ", ", and failing that before "having", "especially" and the like.
    /// Null when no cut leaves enough, or leaves it hanging on "and" or "of".
    /// </summary>
    private static string? Shortened(string meaning)
    {
        foreach (var markers in ClauseMarkers)
        {
            var best = -1;
            foreach (var marker in markers)
                for (var at = meaning.IndexOf(marker, StringComparison.Ordinal); at > 0 && at < LongestMeaning; at = meaning.IndexOf(marker, at + 1, StringComparison.Ordinal))
                    if (at >= ShortestCut && at > best && !EndsHanging(meaning[..at])) best = at;
            if (best > 0) return Sentence(meaning[..best]);
        }
        return null;
    }

    private static bool EndsHanging(string text) => HangingWords.Contains(text[(text.LastIndexOf(' ') + 1)..]);

    private const int ShortestCut = 24;

    private static readonly string[][] ClauseMarkers =
    [
        ["; "],
        [", "],
        [" especially ", " usually ", " typically ", " often ", " having ", " characterized by ", " that ", " which ", " with ", " in which "],
    ];

    private static readonly HashSet<string> HangingWords =
        ["and", "or", "of", "the", "a", "an", "to", "in", "for", "by", "on", "at", "from", "while", "still", "is", "are", "be", "its", "their", "as", "but", "not"];

    /// <summary>The definition as a card shows it, cut to its first clause when too long; null when even that is.</summary>
    public string? Meaning
    {
        get
        {
            var meaning = Sentence(Unlabelled(Definition));
            return meaning.Length <= LongestMeaning ? meaning : Shortened(meaning);
        }
    }

    /// <summary>
    /// A leading field label ("(military)", "(American football)") is dropped; a leading "(of a person)" says
    /// what the word is said of, so it stays, as "Of a person: ...".
    /// </summary>
    private static string Unlabelled(string definition)
    {
        while (definition.StartsWith('(') && definition.IndexOf(')') is var close and > 0)
        {
            var label = definition[1..close];
            var rest = definition[(close + 1)..].Trim();
            if (rest.Length == 0) return definition;
            if (label.StartsWith("of ", StringComparison.Ordinal) || label.StartsWith("with ", StringComparison.Ordinal))
                return label + ": " + rest;
            definition = rest;
        }
        return definition;
    }

    /// <summary>The first fit example in which the word itself (or a form of it that starts the same) is seen.</summary>
    public string? ExampleWith(string word, Func<string, bool> fit)
    {
        var pattern = new Regex(@"\b" + Regex.Escape(word), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        var example = Examples.FirstOrDefault(e => pattern.IsMatch(e) && e.Length < LongestExample && fit(e));
        return example == null ? null : Sentence(example);
    }

    private static string Sentence(string text)
    {
        text = Spaces().Replace(text, " ").Trim();
        if (text.Length == 0) return text;
        text = char.ToUpperInvariant(text[0]) + text[1..];
        return text[^1] is '.' or '!' or '?' ? text : text + ".";
    }

    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
