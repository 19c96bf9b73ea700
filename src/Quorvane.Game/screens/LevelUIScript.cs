using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>One level button of the selector: a lock, or the level's number with its best stars.</summary>
public sealed class LevelUIScript : Component
{
    public SceneObject? levelUnlocked;
    public SceneObject? levelLocked;
    public TextWidget? levelText;
    /// <summary>The number under the lock, so that a locked button still says which level it is.</summary>
    public TextWidget? lockedLevelText;
    /// <summary>Shown on the level to be played next, which has no stars yet but is no failed level.</summary>
    public SceneObject? nextLevelMark;
    public ImageWidget? starImage1;
    public ImageWidget? starImage2;
    public ImageWidget? starImage3;
    public Picture fullStar;
    public Picture emptyStar;
    public TextWidget? themeText;
    public WordCatalogue? levelThemes;
    /// <summary>Open or locked, it takes the press: a locked one shakes and its selector says what opens it.</summary>
    public ButtonWidget? button;
    public LockedShake? shake;
    /// <summary>Told the level of a locked button pressed.</summary>
    public Action<int>? lockedPressed;

    private int _level;
    private bool _unlocked;
    private SceneObject? _parent;

    public void UpdateUI(bool unlocked, int level, int starsCollected, SceneObject parent)
    {
        _unlocked = unlocked;
        _level = level;
        _parent = parent;
        if (!unlocked)
        {
            if (lockedLevelText != null) lockedLevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", level);
            levelLocked?.SetShown(true);
            levelUnlocked?.SetShown(false);
            return;
        }
        levelLocked?.SetShown(false);
        levelUnlocked?.SetShown(true);
        if (levelText != null) levelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", level);
        if (themeText != null) themeText.Text = levelThemes?.Theme(level) ?? "";
        SetStars(starsCollected);
    }

    public void MarkAsNext(bool next) => nextLevelMark?.SetShown(next);

    /// <summary>Whether this button is marked as the level to be played next.</summary>
    public bool IsMarkedNext => nextLevelMark?.ShownSelf ?? false;

    public void SetStars(int stars)
    {
        SetStarsToEmpty();
        if (stars is < 1 or > 3) return;
        Fill(starImage1);
        if (stars >= 2) Fill(starImage2);
        if (stars == 3) Fill(starImage3);
    }

    public void SetStarsToEmpty()
    {
        Show(starImage1, emptyStar);
        Show(starImage2, emptyStar);
        Show(starImage3, emptyStar);
    }

    public void OnLevelSelected()
    {
        if (!_unlocked)
        {
            shake?.Shake();
            lockedPressed?.Invoke(_level);
            return;
        }
        _parent?.SetShown(false);
        GameEvents.LoadLevel.Raise(_level);
    }

    private void Fill(ImageWidget? star) => Show(star, fullStar);

    private static void Show(ImageWidget? star, Picture picture)
    {
        if (star != null) star.Picture = picture;
    }
}
