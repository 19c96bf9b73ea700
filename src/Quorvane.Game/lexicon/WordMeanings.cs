namespace Quorvane;

/// <summary>
/// The meaning of any word the game may show: a level word keeps its own hand-written entry; any other is
/// looked up in the lexicon, once that has been read.
/// </summary>
public sealed class WordMeanings(WordCatalogue levels, LexiconLoader lexicon)
{
    private Dictionary<string, WordData>? _levelWords;

    /// <summary>The entry of a word in any case, or null when neither the levels nor the lexicon (yet) has it.</summary>
    public WordData? For(string word)
    {
        var key = word.ToUpperInvariant();
        _levelWords ??= LevelWords();
        if (_levelWords.TryGetValue(key, out var data)) return data;
        return lexicon.Current?.Find(key)?.Data;
    }

    private Dictionary<string, WordData> LevelWords()
    {
        var words = new Dictionary<string, WordData>(StringComparer.Ordinal);
        foreach (var w in levels.AllWords) words.TryAdd(w.Word, w.Data);
        return words;
    }
}
