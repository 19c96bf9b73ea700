namespace Quorvane;

/// <summary>
/// Which theme and words each date has, from the date alone, the same on every copy of the game. The themes
/// take their turns in one fixed order, so a theme comes back only once every other has had its day, and a
/// word, which belongs to one theme only, never sooner. At each turn the theme's words are drawn afresh, by
/// a shuffle named after the theme and the turn.
/// </summary>
public sealed class DailyPlan
{
    /// <summary>The first date with a board; every later one has its own.</summary>
    public static readonly DateOnly FirstDay = new(2024, 1, 1);

    private const string OrderSeed = "Quorvane daily themes";

    private readonly (string Name, LexiconEntry[] Words)[] _themes;

    public DailyPlan(IReadOnlyList<LexiconTheme> themes)
    {
        // In name order first, so that the order the lexicon keeps its themes in changes nothing.
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var sorted = themes.OrderBy(t => t.Name, StringComparer.Ordinal).Select(t =>
            (t.Name, Words: t.Words.Where(w => taken.Add(w.Word)).OrderBy(w => w.Word, StringComparer.Ordinal).ToArray()))
            .Where(t => t.Words.Length > 0).ToArray();
        BoardRandom.FromText(OrderSeed).Shuffle(sorted.AsSpan());
        _themes = sorted;
    }

    /// <summary>How many days pass before a theme has its turn again.</summary>
    public int ThemeCycle => _themes.Length;

    /// <summary>The date's puzzle; null before the first day, or with no words to draw from.</summary>
    public DailyPuzzle? Day(DateOnly date)
    {
        if (date < FirstDay || _themes.Length == 0) return null;
        var n = date.DayNumber - FirstDay.DayNumber;
        var (name, words) = _themes[n % _themes.Length];
        var rhythm = DailyRhythm.For(date.DayOfWeek);
        var fitting = words.Where(w => w.Word.Length <= rhythm.Columns).ToArray();
        BoardRandom.FromText($"{name}/{n / _themes.Length}").Shuffle(fitting.AsSpan());
        return new DailyPuzzle(date, rhythm, name, fitting[..Math.Min(rhythm.WordCount, fitting.Length)]);
    }
}
