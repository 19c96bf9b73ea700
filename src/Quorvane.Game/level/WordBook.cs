namespace Quorvane;

/// <summary>
/// The words the player has collected: every word of every level with a result in the progress record.
/// A level left by "Next" on time over has no result, so its words are not collected.
/// </summary>
public static class WordBook
{
    /// <summary>The collected words, each once, in alphabetical order, from the results of one or more records.</summary>
    public static List<BookWord> Collected(WordCatalogue catalogue, params PlayerStats[] records)
    {
        var levels = new SortedSet<int>();
        foreach (var record in records)
            foreach (var result in record.levels)
                if (result != null) levels.Add(result.level);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var words = new List<BookWord>();
        foreach (var level in levels)
            foreach (var word in catalogue.WordsOf(level))
                if (seen.Add(word.Word)) words.Add(word);
        words.Sort((a, b) => string.CompareOrdinal(a.Word, b.Word));
        return words;
    }

    /// <summary>The words that hold the typed letters, in a row, anywhere in them.</summary>
    public static List<BookWord> Matching(List<BookWord> words, string filter) =>
        filter.Length == 0 ? words : words.FindAll(w => w.Word.Contains(filter, StringComparison.OrdinalIgnoreCase));
}
