using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The page of a level's words with their meanings, opened from the level-complete panel (every word) and
/// from the time-over panel (the words found). It keeps its own list of the level's words and finds.
/// A wide window has less height for it: there its rows go in columns, and they are laid out again when
/// the window changes shape while the page is open.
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

    /// <summary>In a landscape window: the columns, the height their rows share, and the step from one column to the next.</summary>
    public int landscapeColumns = 1;
    public float landscapeRowsHeight = 1270;
    public float columnStep;

    private readonly List<WordData> _levelWords = [];
    private readonly HashSet<string> _found = new(StringComparer.Ordinal);
    private readonly List<WordData> _shown = [];

    protected override void Listen(bool on)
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

    /// <summary>Lays the shown rows out again for the window's new shape: one column or two.</summary>
    protected override void WhenShapeChanged(ScreenShape shape)
    {
        if (page is { ShownSelf: true }) LayRows(shape);
    }

    private void Open(string title, bool foundOnly)
    {
        if (page == null) return;
        if (titleText != null) titleText.Text = title;
        _shown.Clear();
        _shown.AddRange(_levelWords.FindAll(w => !foundOnly || _found.Contains(w.word.ToUpperInvariant())));
        LayRows(Host.Shape);
        page.SetShown(true);
    }

    private void LayRows(ScreenShape shape)
    {
        var wide = shape == ScreenShape.Landscape;
        var columns = wide ? Math.Max(1, landscapeColumns) : 1;
        var rows = Math.Min(_shown.Count, wordTexts.Count);
        var perColumn = (rows + columns - 1) / columns;
        var height = rows == 0 ? 0 : Math.Min(maxRowHeight, (wide ? landscapeRowsHeight : rowsHeight) / perColumn);
        for (var i = 0; i < wordTexts.Count; i++)
        {
            var row = wordTexts[i].Object.Parent!;
            row.SetShown(i < rows);
            if (i >= rows) continue;
            var box = row.Get<UiBox>()!;
            var column = i / perColumn;
            box.OffsetFromAnchor = new Vec2((column - (columns - 1) * 0.5f) * columnStep, rowsTop + height * (i % perColumn + 0.5f));
            box.Size = new Vec2(box.Size.x, height);
            wordTexts[i].Text = _shown[i].word.ToUpperInvariant();
            meaningTexts[i].Text = _shown[i].meaning;
        }
        emptyText?.Object.SetShown(rows == 0);
    }
}
