using System.Globalization;
using System.Text;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Plays one date's daily board as a level. It answers the screen's level requests with that date's
/// puzzle, once the lexicon is read; counts the seconds of play, the hints and the order of the finds;
/// marks the day started at its first find; and at the solve records the day once, pays its reward once per
/// date, saves the daily file and shows the result. The level progress is never touched: nothing here asks
/// for a level's result to be recorded.
/// </summary>
public sealed class DailyPlay : Component, IRunsEveryFrame
{
    public DailyBook? book;
    public PlayerStats? playerStats;
    public LexiconLoader? lexicon;
    public DateOnly date;
    public int reward = 50;
    public TextWidget? captionText;
    public DailyResultPanel? resultPanel;
    public SceneObject? unavailableNotice;
    public TextWidget? unavailableReason;

    private readonly List<PlacedWordInfo> _placed = [];
    private readonly HashSet<string> _hinted = new(StringComparer.Ordinal);
    private readonly HashSet<string> _marked = new(StringComparer.Ordinal);
    private readonly StringBuilder _marks = new();
    private DailyPlan? _plan;
    private DailyPuzzle? _puzzle;
    private bool _wanted;
    private bool _playing;
    private float _seconds;
    private int _hints;
    private string? _saveProblem;

    /// <summary>The puzzle on the board, once one is.</summary>
    public DailyPuzzle? Puzzle => _puzzle;

    protected override void Listen(bool on)
    {
        GameEvents.LoadLevel.Listen(OnLoadLevel, on);
        GameEvents.OnWordPlacedInGrid.Listen(OnWordPlaced, on);
        GameEvents.OnHintRequested.Listen(OnHintRequested, on);
        GameEvents.AnimateTile.Listen(OnTilesAnimated, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
        GameEvents.OnLevelComplete.Listen(OnSolved, on);
    }

    protected override void BeforeFirstFrame() => lexicon?.Begin();

    public void EveryFrame()
    {
        if (_wanted) TryLoad();
        if (_playing) _seconds += Clock.FrameTime;
    }

    /// <summary>Any level asked for is the date's board: there is no other here.</summary>
    private void OnLoadLevel(int level)
    {
        _wanted = true;
        TryLoad();
    }

    private void TryLoad()
    {
        if (lexicon == null) return;
        if (lexicon.State == LexiconState.Unavailable)
        {
            _wanted = false;
            Unavailable("Its word list is missing or damaged.");
            return;
        }
        if (lexicon.Current is not { } words) return;
        _wanted = false;
        _plan ??= new DailyPlan(words.Themes);
        _puzzle = _plan.Day(date);
        if (_puzzle == null)
        {
            Unavailable("There is no board for this date.");
            return;
        }
        _placed.Clear();
        _hinted.Clear();
        _marks.Clear();
        _marked.Clear();
        _seconds = 0;
        _hints = 0;
        if (captionText != null) captionText.Text = date.ToString("MMM d", CultureInfo.InvariantCulture);
        resultPanel?.Close();
        GameEvents.OnLevelLoaded.Raise(_puzzle.AsLevel());
        if (playerStats != null) GameEvents.UpdatePlayerCoinsInUI.Raise(playerStats.Coins, 0, CoinUpdateType.Add);
        _playing = true;
    }

    private void Unavailable(string reason)
    {
        if (unavailableReason != null) unavailableReason.Text = reason;
        unavailableNotice?.SetShown(true);
    }

    private void OnWordPlaced(PlacedWordInfo info) => _placed.Add(info);

    private void OnHintRequested(HintType type)
    {
        if (_playing) _hints++;
    }

    /// <summary>A hint lights the start of one hidden word: that word is found with help.</summary>
    private void OnTilesAnimated(List<GridCoord> cells, TileEffects effect)
    {
        if (effect != TileEffects.Hint || cells.Count == 0) return;
        foreach (var placed in _placed)
            if (placed.gridPositions.Count > 0 && placed.gridPositions[0] == cells[0]) _hinted.Add(placed.word);
    }

    private void OnWordFound(string word) => Mark(word);

    /// <summary>
    /// The last find completes the board inside its own announcement, before this hears of it: the solve
    /// marks it then, once.
    /// </summary>
    private void Mark(string word)
    {
        if (!_playing || !_placed.Exists(p => p.word == word) || !_marked.Add(word)) return;
        _marks.Append(_hinted.Contains(word) ? DailyMarks.Hinted : DailyMarks.Found);
        if (book == null || _puzzle == null || book.Record.Day(date) != null) return;
        book.Record.Start(date, _placed.Count);
        Save();
    }

    private void OnSolved()
    {
        if (!_playing || book == null || _puzzle == null) return;
        foreach (var placed in _placed)
            if (placed.WordFound) Mark(placed.word);
        _playing = false;
        var now = Host.Services.Now();
        var day = book.Record.Start(date, _placed.Count);
        if (!day.Solved)
        {
            day.words = _placed.Count;
            day.found = _marks.Length;
            day.hints = _hints;
            day.seconds = (int)MathF.Round(_seconds);
            day.marks = _marks.ToString();
            DailyClock.Solve(book.Record, day, now);
        }
        var paid = 0;
        if (!day.rewarded)
        {
            day.rewarded = true;
            paid = reward;
        }
        Save();
        // The coins only: the level reached and the level entries stay as they are.
        if (paid > 0) playerStats?.AddCoins(true, paid, CoinUpdateType.Add);
        resultPanel?.Show(day, DailyStatistics.Of(book.Record, DailyClock.LocalDate(now)), paid);
    }

    private void Save()
    {
        if (book == null) return;
        book.Save(Host.Services.Now());
        if (book.SaveProblem == _saveProblem) return;
        _saveProblem = book.SaveProblem;
        GameEvents.OnSaveProblemChanged.Raise(_saveProblem);
    }
}
