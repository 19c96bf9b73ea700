namespace Quorvane;

/// <summary>
/// The large word list beyond the levels: every word once, with its meaning, grouped into themes. Made from the
/// stored file; a word the game could not play (not 3 to 12 capitals, no meaning, a second time) is left out.
/// </summary>
public sealed class Lexicon
{
    public const int ShortestWord = 3;
    public const int LongestWord = 12;

    /// <summary>What a word card holds in two lines each, as the levels' longest do; the builder cuts or leaves out longer ones.</summary>
    public const int LongestMeaning = 90;
    public const int LongestExample = 80;

    private readonly Dictionary<string, LexiconEntry> _byWord;

    private Lexicon(IReadOnlyList<LexiconTheme> themes, Dictionary<string, LexiconEntry> byWord)
    {
        Themes = themes;
        _byWord = byWord;
    }

    public IReadOnlyList<LexiconTheme> Themes { get; }

    public int WordCount => _byWord.Count;

    /// <summary>The entry of a word in any case, or null.</summary>
    public LexiconEntry? Find(string word) => _byWord.GetValueOrDefault(word);

    public LexiconTheme? Theme(string name) => Themes.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase));

    public static Lexicon From(LexiconData data)
    {
        // Stored words are all capitals, so ignoring case finds "cat" as CAT without making a new string.
        var byWord = new Dictionary<string, LexiconEntry>(StringComparer.OrdinalIgnoreCase);
        var themes = new List<LexiconTheme>();
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var theme in data.themes ?? [])
        {
            if (theme?.name is not { Length: > 0 } name || string.IsNullOrWhiteSpace(name) || !names.Add(name)) continue;
            var words = new List<LexiconEntry>();
            foreach (var w in theme.words ?? [])
            {
                if (w == null || !IsPlayable(w.word) || string.IsNullOrWhiteSpace(w.meaning) || !Enum.IsDefined(w.pos)) continue;
                if (byWord.ContainsKey(w.word)) continue;
                var synonyms = w.synonyms?.Where(s => !string.IsNullOrWhiteSpace(s)).ToArray() ?? [];
                var entry = new LexiconEntry(w.word, w.pos, w.meaning.Trim(), w.example?.Trim() ?? "", synonyms, name);
                byWord.Add(w.word, entry);
                words.Add(entry);
            }
            if (words.Count > 0) themes.Add(new LexiconTheme(name, words));
        }
        return new Lexicon(themes, byWord);
    }

    /// <summary>3 to 12 letters A to Z, in capitals: what a board can hold and a player can type.</summary>
    public static bool IsPlayable(string? word)
    {
        if (word == null || word.Length < ShortestWord || word.Length > LongestWord) return false;
        foreach (var c in word)
            if (c is < 'A' or > 'Z') return false;
        return true;
    }
}
