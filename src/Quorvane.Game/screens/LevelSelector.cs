using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The levels in pages of buttons, with arrows and a page caption. It only reads the progress record,
/// and every opening turns to the page of the highest level reached, not the page last seen.
/// </summary>
public sealed class LevelSelector : Component, IRunsEveryFrame
{
    /// <summary>How long the note on a locked level stays.</summary>
    public const float NoteSeconds = 2.5f;

    // The first page covers the first 15 levels however many buttons a page has.
    private const int FirstPageThreshold = 15;

    public LevelUIScript[] levelUIs = [];
    public ButtonWidget? leftArrowButton;
    public ButtonWidget? rightArrowButton;
    public PlayerStats? playerStats;
    public TextWidget? pageNoText;
    /// <summary>The page count beside the caption ("of 8"); the caption itself keeps the bare number.</summary>
    public TextWidget? pageCountText;
    /// <summary>Says which level opens a locked one pressed.</summary>
    public TextWidget? lockedNote;
    /// <summary>The card's title, which gives the note its line while the note shows.</summary>
    public SceneObject? title;

    private float _noteLeft;

    private int _currentPage;
    private int _totalPages = 1;
    private int _lastPageLevels;

    protected override void WhenCreated()
    {
        DivideTotalLevels();
        foreach (var ui in levelUIs) ui.lockedPressed = OnLockedPressed;
        ShowNote(false);
    }

    /// <summary>A locked level pressed: the level before it is the one to complete.</summary>
    public void OnLockedPressed(int level)
    {
        if (lockedNote == null) return;
        lockedNote.Text = string.Format(CultureInfo.InvariantCulture, "Complete level {0} first", level - 1);
        ShowNote(true);
        _noteLeft = NoteSeconds;
    }

    public void EveryFrame()
    {
        if (_noteLeft <= 0) return;
        _noteLeft -= Host.Clock.UnscaledFrameTime;
        if (_noteLeft <= 0) ShowNote(false);
    }

    private void ShowNote(bool shown)
    {
        lockedNote?.Object.SetShown(shown);
        title?.SetShown(!shown);
    }

    protected override void WhenEnabled()
    {
        _noteLeft = 0;
        ShowNote(false);
        if (levelUIs.Length == 0) return;
        var reached = MaxLevelReached;
        // Past the last level (all done, or a stored number beyond the game) it opens on the last real page.
        var page = Math.Min(reached <= FirstPageThreshold ? 0 : (reached - 1) / levelUIs.Length, _totalPages - 1);
        _currentPage = page;
        ShowPage(page);
    }

    public void DivideTotalLevels()
    {
        if (levelUIs.Length == 0) return;
        _totalPages = GameEvents.MaxLevels / levelUIs.Length;
        _lastPageLevels = GameEvents.MaxLevels % levelUIs.Length;
        if (_lastPageLevels >= 1) _totalPages++;
    }

    public void ShowPage(int page)
    {
        if (pageNoText != null) pageNoText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", page + 1);
        if (pageCountText != null) pageCountText.Text = string.Format(CultureInfo.InvariantCulture, "of {0}", _totalPages);
        var n = levelUIs.Length;
        var first = page >= 1 ? page * n + 1 : 1;
        HideLevelUI();
        for (var i = 0; i < n; i++)
        {
            var button = levelUIs[i];
            button.Object.SetShown(true);
            var level = first + i;
            if (level > MaxLevelReached)
            {
                button.UpdateUI(false, level, 1, Object);
            }
            else
            {
                // The next level to play has no result yet.
                var stars = level == MaxLevelReached ? 0 : StarsOf(level);
                button.UpdateUI(true, level, stars, Object);
            }
            button.MarkAsNext(level == MaxLevelReached);
            if (level + 1 > GameEvents.MaxLevels) break;
        }
        UpdateArrowButtons();
    }

    public void HideLevelUI()
    {
        foreach (var button in levelUIs) button.Object.SetShown(false);
    }

    public void EnableButtons()
    {
        if (leftArrowButton != null) leftArrowButton.Interactable = true;
        if (rightArrowButton != null) rightArrowButton.Interactable = true;
    }

    public void UpdateArrowButtons()
    {
        EnableButtons();
        if (_currentPage == 0 && leftArrowButton != null) leftArrowButton.Interactable = false;
        if (_currentPage == _totalPages - 1 && rightArrowButton != null) rightArrowButton.Interactable = false;
    }

    public void OnLeftArrowPressd()
    {
        _currentPage = Math.Clamp(_currentPage - 1, 0, _totalPages - 1);
        ShowPage(_currentPage);
    }

    public void OnRightArrowPressed()
    {
        _currentPage = Math.Clamp(_currentPage + 1, 0, _totalPages - 1);
        ShowPage(_currentPage);
        UpdateArrowButtons();
    }

    public void OnClosePressed() => Object.SetShown(false);

    /// <summary>
    /// The entry is looked up by its level number: a level let run out and skipped with "Next" has no
    /// entry, so reading by position would show each later level's stars one button early.
    /// </summary>
    private int StarsOf(int level)
    {
        var completed = playerStats?.LevelsCompleted;
        if (completed == null) return 0;
        for (var i = 0; i < completed.Count; i++)
            if (completed[i].level == level) return completed[i].starsCollected;
        return 0;
    }

    private int MaxLevelReached => playerStats?.MaxLevelReached ?? 1;
}
