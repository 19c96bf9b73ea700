/*
 * Collects the current level's words and finds from events, then fills a fixed set of prebuilt
 * rows when the page is opened. Loading a level closes the page and resets both collections, and
 * each find adds to the set. Both Show methods go through Open, which filters the words, shares
 * the height among the rows it needs and hides the rest.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The page of a level's words with their meanings, opened from the level-complete panel (every word) and
/// from the time-over panel (the words found). It keeps its own list of the level's words and finds.
/// </summary>
public sealed class WordRecap : Component
{
    public const string AllWordsTitle = "Words of this level";
    public const string FoundWordsTitle = "Words you found";
    public const string NoneFound = "No words found this time";

    public SceneObject? page;
    public TextWidget? titleText;
    public TextWidget? emptyText;
    /// <summary>
    /// Parallel to meaningTexts: index i in both is the same row, so meaningTexts needs an entry
    /// for each row that is shown.
    /// </summary>
    public List<TextWidget> wordTexts = [];
    public List<TextWidget> meaningTexts = [];

    /// <summary>The height the rows share, from <see cref="rowsTop"/> down, in their card.</summary>
    public float rowsHeight = 1270;
    public float rowsTop = 160;
    public float maxRowHeight = 210;

    private readonly List<WordData> _levelWords = [];
    private readonly HashSet<string> _found = new(StringComparer.Ordinal);

    protected override void WhenEnabled() => Listen(true);

    protected override void WhenDisabled() => Listen(false);

    private void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
    }

    public void OnLevelLoaded(LevelData levelData)
    {
        Close();
        _levelWords.Clear();
        _found.Clear();
        // Copies the entries into this page's own list, so clearing it at the next load leaves the
        // level record's list intact.
        _levelWords.AddRange(levelData.words);
    }

    public void OnWordFound(string word) => _found.Add(word);

    public void ShowAllWords() => Open(AllWordsTitle, foundOnly: false);

    public void ShowFoundWords() => Open(FoundWordsTitle, foundOnly: true);

    public void Close() => page?.SetShown(false);

    private void Open(string title, bool foundOnly)
    {
        if (page == null) return;
        if (titleText != null) titleText.Text = title;
        // Finds are compared in capitals and by exact match, so the found event must deliver the
        // word in capitals to count here.
        var shown = _levelWords.FindAll(w => !foundOnly || _found.Contains(w.word.ToUpperInvariant()));
        // Words beyond the number of prebuilt rows are left out.
        var rows = Math.Min(shown.Count, wordTexts.Count);
        // With 10 rows each gets 1270 / 10 = 127; with 4 the share of 317.5 is capped at 210.
        var height = rows == 0 ? 0 : Math.Min(maxRowHeight, rowsHeight / rows);
        for (var i = 0; i < wordTexts.Count; i++)
        {
            var row = wordTexts[i].Object.Parent!;
            row.SetShown(i < rows);
            if (i >= rows) continue;
            var box = row.Get<UiBox>()!;
            // The half centres the box in its slot: with 10 rows the first lies at 160 + 63.5 =
            // 223.5 and the second at 350.5.
            box.OffsetFromAnchor = new Vec2(0, rowsTop + height * (i + 0.5f));
            box.Size = new Vec2(box.Size.x, height);
            wordTexts[i].Text = shown[i].word.ToUpperInvariant();
            meaningTexts[i].Text = shown[i].meaning;
        }
        emptyText?.Object.SetShown(rows == 0);
        page.SetShown(true);
    }
}
