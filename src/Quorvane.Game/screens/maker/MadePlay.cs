using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Plays a made puzzle as a level. It answers the screen's level requests with the puzzle, once the lexicon
/// has been read (or is known missing), so that its words show the meanings the game has for them; counts
/// the seconds of play; and at the solve shows the result. No coins are paid and the level progress is
/// never touched: nothing here asks for a level's result to be recorded.
/// </summary>
public sealed class MadePlay : Component, IRunsEveryFrame
{
    public PuzzleToPlay? puzzle;
    public PlayerStats? playerStats;
    public WordMeanings? meanings;
    public LexiconLoader? lexicon;
    public TextWidget? captionText;
    public SceneObject? resultPanel;
    public TextWidget? resultText;

    private bool _wanted;
    private bool _playing;
    private float _seconds;
    private int _words;

    public float Seconds => _seconds;

    protected override void Listen(bool on)
    {
        GameEvents.LoadLevel.Listen(OnLoadLevel, on);
        GameEvents.OnLevelComplete.Listen(OnSolved, on);
    }

    protected override void BeforeFirstFrame() => lexicon?.Begin();

    public void EveryFrame()
    {
        if (_wanted) TryLoad();
        if (_playing) _seconds += Clock.FrameTime;
    }

    private void OnLoadLevel(int level)
    {
        _wanted = true;
        TryLoad();
    }

    private void TryLoad()
    {
        if (puzzle == null || lexicon is { State: LexiconState.Loading or LexiconState.NotStarted }) return;
        _wanted = false;
        _seconds = 0;
        _words = puzzle.Board.Words.Count;
        if (captionText != null) captionText.Text = "Your puzzle";
        resultPanel?.SetShown(false);
        GameEvents.OnLevelLoaded.Raise(puzzle.AsLevel(meanings));
        if (playerStats != null) GameEvents.UpdatePlayerCoinsInUI.Raise(playerStats.Coins, 0, CoinUpdateType.Add);
        _playing = true;
    }

    private void OnSolved()
    {
        if (!_playing) return;
        _playing = false;
        var seconds = (int)MathF.Round(_seconds);
        if (resultText != null)
            resultText.Text = string.Create(CultureInfo.InvariantCulture, $"{_words}/{_words} words \u00B7 {ShareText.Clock(seconds)}");
        resultPanel?.SetShown(true);
    }
}
