using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Every level's record, each read from the store the first time it is asked for and kept for the run:
/// the level selector's themes, the word book and the ads read the content outside a level's load.
/// </summary>
public sealed class WordCatalogue(IResourceStore store)
{
    private const string RecordPrefix = "WordData/Level";

    private readonly Dictionary<int, LevelData?> _levels = [];
    private List<BookWord>? _allWords;

    public LevelData? Level(int level)
    {
        if (level < 1 || level > GameEvents.MaxLevels) return null;
        if (!_levels.TryGetValue(level, out var record))
            _levels[level] = record = store.Load<LevelData>(RecordPrefix + level.ToString(CultureInfo.InvariantCulture));
        return record;
    }

    public string Theme(int level) => Level(level)?.theme ?? "";

    /// <summary>The words of one level in the record's order, each once, in capitals.</summary>
    public List<BookWord> WordsOf(int level)
    {
        var words = new List<BookWord>();
        var record = Level(level);
        if (record == null) return words;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in record.words)
        {
            var word = entry.word.ToUpperInvariant();
            if (seen.Add(word)) words.Add(new BookWord(word, entry, level));
        }
        return words;
    }

    /// <summary>Every word of the game, each once (the first level that has it), in level order.</summary>
    public IReadOnlyList<BookWord> AllWords
    {
        get
        {
            if (_allWords != null) return _allWords;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            _allWords = [];
            for (var level = 1; level <= GameEvents.MaxLevels; level++)
                foreach (var word in WordsOf(level))
                    if (seen.Add(word.Word)) _allWords.Add(word);
            return _allWords;
        }
    }
}
