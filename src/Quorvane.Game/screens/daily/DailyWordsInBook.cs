using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Adds the words of every daily board solved to the word book, with their meanings, once the lexicon has
/// been read: until then the book shows the level words alone. The daily record is only read here.
/// </summary>
public sealed class DailyWordsInBook : Component, IRunsEveryFrame, IKnowsNextChange
{
    public WordBookController? book;
    public LexiconLoader? lexicon;
    public DailyRecord record = new();
    public List<BookWord> levelWords = [];
    public int levelTotal;

    private bool _done;

    protected override void BeforeFirstFrame()
    {
        _done = !record.days.Exists(d => d.Solved);
        if (!_done) lexicon?.Begin();
    }

    /// <summary>Looks for the lexicon every frame until it has come or cannot; then it is done.</summary>
    public double SecondsToNextChange() => _done || lexicon == null ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (_done || lexicon == null) return;
        if (lexicon.State == LexiconState.Unavailable) _done = true;
        if (lexicon.Current is not { } words) return;
        _done = true;
        var plan = new DailyPlan(words.Themes);
        var seen = new HashSet<string>(levelWords.Select(w => w.Word), StringComparer.Ordinal);
        var all = new List<BookWord>(levelWords);
        var added = 0;
        foreach (var day in record.days)
        {
            if (!day.Solved || plan.Day(day.date) is not { } puzzle) continue;
            foreach (var entry in puzzle.Words)
            {
                if (!seen.Add(entry.Word)) continue;
                all.Add(entry.AsBookWord());
                added++;
            }
        }
        all.Sort((a, b) => string.CompareOrdinal(a.Word, b.Word));
        book?.SetWords(all, levelTotal + added);
    }
}
