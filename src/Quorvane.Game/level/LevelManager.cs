using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Referees one level: hands the words to the grid, records what was placed and found, serves hints,
/// keeps the star state, and completes the level when the last placed word is found.
/// </summary>
public sealed class LevelManager : Component
{
    private readonly List<string> _wordsForLevel = [];
    private readonly List<PlacedWordInfo> _placedWords = [];
    private readonly List<string> _wordsInGrid = [];
    private readonly HashSet<string> _foundWords = new(StringComparer.Ordinal);
    public LevelCompleteData? levelCompleteData;

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(LoadLevel, on);
        GameEvents.OnWordPlacedInGrid.Listen(OnWordAddedToGrid, on);
        GameEvents.OnWordFound.Listen(WordFoundHandler, on);
        GameEvents.OnHintRequested.Listen(OnHintRequested, on);
        GameEvents.OnStarDropped.Listen(OnStarDropped, on);
        GameEvents.OnReload.Listen(OnLevelReload, on);
        GameEvents.LoadLevel.Listen(OnLoadLevel, on);
    }

    /// <summary>Keep the display on while the game runs.</summary>
    protected override void BeforeFirstFrame() => Host.Services.Screen.SleepTimeout = ScreenSettings.NeverSleep;

    /// <summary>The grid keeps this very list as its words, so clearing it here empties the grid's too.</summary>
    public void LoadLevel(LevelData levelData)
    {
        foreach (var entry in levelData.words)
            _wordsForLevel.Add(entry.word.ToUpper(System.Globalization.CultureInfo.CurrentCulture));
        if (levelData.madeBoard is { } board) GameEvents.ShowMadeBoard.Raise(board, _wordsForLevel, levelData.difficulty);
        else GameEvents.CreateGridWithWords.Raise(_wordsForLevel, levelData.difficulty);
    }

    public void OnWordAddedToGrid(PlacedWordInfo placedWordInfo)
    {
        _placedWords.Add(placedWordInfo);
        _wordsInGrid.Add(placedWordInfo.word);
    }

    /// <summary>
    /// A word the grid could not place may still be traced in the filler letters: it joins the found set
    /// but marks no entry, and never completes the level, which counts placed words only.
    /// </summary>
    public void WordFoundHandler(string word)
    {
        var entry = _placedWords.Find(p => string.Equals(p.word, word, StringComparison.Ordinal));
        if (entry != null) entry.WordFound = true;
        _foundWords.Add(word);
        if (entry != null) CheckForLevelCompletion();
    }

    public void OnHintRequested(HintType hintType)
    {
        var chosen = GetRandomWord();
        if (chosen == null) return;
        var cells = new List<GridCoord>();
        foreach (var cell in chosen.gridPositions)
        {
            cells.Add(cell);
            if (hintType == HintType.SingleLetter) break;
        }
        GameEvents.AnimateTile.Raise(cells, TileEffects.Hint);
    }

    public void OnStarDropped(StarCount starCount)
    {
        if (levelCompleteData != null) levelCompleteData.currentLevelStars = starCount;
    }

    private void OnLevelReload() => ClearData();

    private void OnLoadLevel(int level) => ClearData();

    private void ClearData()
    {
        _wordsForLevel.Clear();
        _wordsInGrid.Clear();
        _foundWords.Clear();
        _placedWords.Clear();
    }

    private PlacedWordInfo? GetRandomWord()
    {
        var hidden = _placedWords.FindAll(p => !p.WordFound);
        return hidden.Count == 0 ? null : hidden[Host.Random.Range(0, hidden.Count)];
    }

    private void CheckForLevelCompletion()
    {
        foreach (var word in _wordsInGrid)
            if (!_foundWords.Contains(word)) return;
        HandleLevelCompletion();
    }

    private void HandleLevelCompletion()
    {
        ClearData();
        GameEvents.OnLevelComplete.Raise();
    }
}
