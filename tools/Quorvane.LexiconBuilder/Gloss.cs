using System.Text.RegularExpressions;

namespace Quorvane.LexiconBuilder;

/// <summary>A gloss split into its definition and its quoted examples.</summary>
internal sealed partial record Gloss(string Definition, IReadOnlyList<string> Examples)
{
    public static Gloss Parse(string text)
    {
        var quote = text.IndexOf('"');
        var definition = (quote < 0 ? text : text[..quote]).Trim().TrimEnd(';', ':', ',').Trim();
        var examples = Quoted().Matches(text).Select(m => m.Groups[1].Value.Trim()).Where(e => e.Length > 0).ToList();
        return new Gloss(definition, examples);
    }

    /// <summary>The definition as a card shows it: a capital first, a full stop last.</summary>
    public string Meaning => Sentence(Unlabelled(Definition));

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

    /// <summary>The first example in which the word itself (or a form of it that starts the same) is seen.</summary>
    public string? ExampleWith(string word)
    {
        var pattern = new Regex(@"\b" + Regex.Escape(word), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        var example = Examples.FirstOrDefault(e => pattern.IsMatch(e) && e.Length <= 160);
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
