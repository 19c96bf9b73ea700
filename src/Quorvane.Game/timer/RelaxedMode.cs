using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Relaxed play: the clock is hidden and stands still, no star drops, the freeze is not for sale, and a
/// completion counts as the one-star result (its stars and its coins), so it never beats timed play and,
/// merged as ever, never lowers a best. Switched on, it takes the level in play at once; switched off, it
/// lets go at the next level, so a level cannot be half relaxed and half timed for more stars.
/// </summary>
public sealed class RelaxedMode : Component
{
    public TimerScript? timer;
    public SceneObject[] clockParts = [];
    public SceneObject? relaxedCaption;
    public ButtonWidget? freezeButton;
    /// <summary>What the freeze shows instead of its price while there is no clock to stop.</summary>
    public SceneObject? freezeOffCaption;

    /// <summary>The freeze's tooltip in relaxed play, so that it never offers what it cannot sell.</summary>
    public const string FreezeOffTooltip = "No clock to stop in relaxed mode";

    private string? _freezeTooltip;
    public LevelCompleteData? levelCompleteData;

    private bool _relaxedLevel;
    private bool _inPlay;

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnLevelComplete.Listen(OnLevelOver, on);
        GameEvents.OnTimeup.Listen(OnLevelOver, on);
    }

    public bool IsRelaxedLevel => _relaxedLevel;

    /// <summary>The settings switch was pressed.</summary>
    public void OnSettingChanged(bool on)
    {
        if (!on || !_inPlay || _relaxedLevel) return;
        _relaxedLevel = true;
        Apply();
    }

    /// <summary>Runs after the timer's own answer, whose reset announces that no star has dropped.</summary>
    private void OnLevelLoaded(LevelData levelData)
    {
        _relaxedLevel = GameSettings.IsOn(Host.Services.Preferences, GameSettings.RelaxedKey);
        _inPlay = true;
        Apply();
    }

    private void OnLevelOver() => _inPlay = false;

    /// <summary>Out of sale, the freeze says why in place of its price and tooltip, rather than look too dear.</summary>
    private void ShowFreeze()
    {
        if (freezeButton == null) return;
        freezeButton.Interactable = !_relaxedLevel;
        var o = freezeButton.Object;
        o.FindChild("Coin")?.SetShown(!_relaxedLevel);
        o.FindChild("Price")?.SetShown(!_relaxedLevel);
        freezeOffCaption?.SetShown(_relaxedLevel);
        if (_relaxedLevel)
        {
            if (freezeButton.Tooltip != FreezeOffTooltip) _freezeTooltip = freezeButton.Tooltip;
            freezeButton.Tooltip = FreezeOffTooltip;
        }
        else if (_freezeTooltip != null) freezeButton.Tooltip = _freezeTooltip;
    }

    private void Apply()
    {
        if (timer != null) timer.IsRelaxed = _relaxedLevel;
        foreach (var part in clockParts) part.SetShown(!_relaxedLevel);
        relaxedCaption?.SetShown(_relaxedLevel);
        ShowFreeze();
        if (_relaxedLevel && levelCompleteData != null && levelCompleteData.currentLevelStars < StarCount.SecondStarDropped)
            GameEvents.OnStarDropped.Raise(StarCount.SecondStarDropped);
    }
}
