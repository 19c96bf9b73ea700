using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Counts the level's time down on the time bar and turns it into stars: each marker goes dark and lets a
/// star fall when the remaining time passes below its time. Warns once near the end, announces time-up,
/// stands still for a freeze until the clock's thaw animation lets it go, and restarts on extra time.
/// A marker's picture is the only record of whether its star has dropped.
/// </summary>
public sealed class TimerScript : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const string FreezeClockAnimParamName = "FreezeTime";
    public const string ResumeClockAnimParamName = "ResumeTime";
    public const string DefaulClocktAnimParam = "GoToDefault";
    public const string DefClockAnim = "ClockDefAnim";

    private const float LowTimeWarning = 5f;

    public SliderWidget? timeSlider;
    public ImageWidget? timerFillImage;
    public Rgba defFillColor = Rgba.White;
    public Rgba freezeFillColor = Rgba.White;
    public float maxTimeForLevel = 100;
    public float firstStarFallTime = 70;
    public float secondStarFallTime = 50;
    public float thirdStarFallTime = 30;
    public Picture starOffSprite;
    public Picture starOnSprite;
    public ImageWidget? threeStarImage;
    public ImageWidget? twoStarImage;
    public ImageWidget? oneStarImage;
    public SceneObject? fallingStarRef;
    public ImageWidget? clockSliderImage;
    public Picture normalClockSprite;
    public Picture freezeClock;
    public AnimationMachine? clockAnimator;
    public TextWidget? levelText;

    private float _timeSinceLevelStart;
    private bool _checkTime;
    private bool _levelComplete;
    private float _freezeStartTime;
    private float _widthOfStarImage;
    private bool _playTimerFxOnce;

    /// <summary>Seconds left in the current countdown, for the clock's number.</summary>
    public float RemainingTime => MathF.Max(0, maxTimeForLevel - _timeSinceLevelStart);

    /// <summary>True while the countdown runs: not frozen, timed out or over.</summary>
    public bool IsCounting => _checkTime && !_levelComplete && !IsRelaxed;

    /// <summary>Relaxed play: the countdown stands still whatever else holds, so no star drops and time never runs out.</summary>
    public bool IsRelaxed { get; set; }

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoad, on);
        GameEvents.OnFreezeTime.Listen(OnFreezeTime, on);
        GameEvents.OnLevelComplete.Listen(ResetData, on);
        GameEvents.OnReload.Listen(ResetData, on);
        GameEvents.AddTime.Listen(OnAddTime, on);
        GameEvents.OnCurrentLevelUpdated.Listen(OnCurrentLevelChanged, on);
    }

    protected override void BeforeFirstFrame()
    {
        _widthOfStarImage = oneStarImage?.Get<UiBox>()?.Width ?? 0;
    }

    public void EveryFrame()
    {
        if (!_checkTime || _levelComplete || IsRelaxed) return;
        _timeSinceLevelStart += Clock.FrameTime;
        var remaining = maxTimeForLevel - _timeSinceLevelStart;
        if (remaining <= 0)
        {
            _checkTime = false;
            GameEvents.OnTimeup.Raise();
            return;
        }
        if (timeSlider != null) timeSlider.Value = remaining / maxTimeForLevel;
        if (remaining < firstStarFallTime && DropStar(threeStarImage)) GameEvents.OnStarDropped.Raise(StarCount.FirstStarDropped);
        if (remaining < secondStarFallTime && DropStar(twoStarImage)) GameEvents.OnStarDropped.Raise(StarCount.SecondStarDropped);
        if (remaining < thirdStarFallTime && DropStar(oneStarImage)) GameEvents.OnStarDropped.Raise(StarCount.ThirdStarDropped);
        if (remaining < LowTimeWarning && _playTimerFxOnce)
        {
            GameEvents.PlayTimeUpFX.Raise();
            _playTimerFxOnce = false;
        }
    }

    /// <summary>
    /// When the countdown next shows or does something: the bar's next pixel, a star's fall, the warning,
    /// the end. A still countdown waits for what stops or starts it.
    /// </summary>
    public double SecondsToNextChange()
    {
        if (!IsCounting) return double.PositiveInfinity;
        var remaining = maxTimeForLevel - _timeSinceLevelStart;
        var soonest = remaining;
        if (timeSlider != null)
        {
            var step = timeSlider.NextStepBelow;
            if (step >= 0) soonest = MathF.Min(soonest, remaining - step * maxTimeForLevel);
        }
        foreach (var (at, marker) in (ReadOnlySpan<(float, ImageWidget?)>)[(firstStarFallTime, threeStarImage), (secondStarFallTime, twoStarImage), (thirdStarFallTime, oneStarImage)])
            if (marker != null && marker.Picture == starOnSprite && remaining >= at) soonest = MathF.Min(soonest, remaining - at);
        if (_playTimerFxOnce && remaining >= LowTimeWarning) soonest = MathF.Min(soonest, remaining - LowTimeWarning);
        return Clock.RealSecondsFor(MathF.Max(0, soonest));
    }

    public void OnCurrentLevelChanged(int level)
    {
        if (levelText != null) levelText.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", level);
    }

    public void OnLevelLoad(LevelData levelData)
    {
        _timeSinceLevelStart = 0;
        maxTimeForLevel = levelData.timeForLevel;
        firstStarFallTime = levelData.firstStarFallTime;
        secondStarFallTime = levelData.secondStarFallTime;
        thirdStarFallTime = levelData.thirdStarFallTime;
        _checkTime = true;
        _levelComplete = false;
        _playTimerFxOnce = true;
        _freezeStartTime = Clock.SceneTime;
        CalculatePositionOfStars();
        Reset();
    }

    public void OnFreezeTime(float time)
    {
        _checkTime = false;
        _freezeStartTime = Clock.SceneTime;
        if (clockSliderImage != null) clockSliderImage.Picture = freezeClock;
        clockAnimator?.Trigger(FreezeClockAnimParamName);
        StartRoutine(StartTimer(time));
    }

    /// <summary>Called by the clock's freeze animation.</summary>
    public void OnFreezeTimer()
    {
        if (timerFillImage != null) timerFillImage.Tint = freezeFillColor;
    }

    /// <summary>Called by the clock's thaw animation; the only way out of a freeze besides a new countdown.</summary>
    public void OnResumeTimer()
    {
        if (clockSliderImage != null) clockSliderImage.Picture = normalClockSprite;
        if (timerFillImage != null) timerFillImage.Tint = defFillColor;
        _checkTime = true;
    }

    public void ResetData()
    {
        _checkTime = false;
        _levelComplete = true;
        _freezeStartTime = Clock.SceneTime;
    }

    /// <summary>
    /// Stars already lost stay lost, and leave the refilled bar: its markers show only what can still be won.
    /// </summary>
    public void OnAddTime(int timeToAdd)
    {
        _timeSinceLevelStart = 0;
        maxTimeForLevel = timeToAdd;
        _checkTime = true;
        _levelComplete = false;
        _playTimerFxOnce = true;
        _freezeStartTime = Clock.SceneTime;
        foreach (var marker in (ReadOnlySpan<ImageWidget?>)[threeStarImage, twoStarImage, oneStarImage])
            if (marker != null && marker.Picture == starOffSprite) marker.Object.SetShown(false);
    }

    private void Reset()
    {
        if (clockAnimator != null)
        {
            if (clockAnimator.CurrentStateName != DefClockAnim) clockAnimator.Trigger(DefaulClocktAnimParam);
            clockAnimator.ClearTrigger(FreezeClockAnimParamName);
            clockAnimator.ClearTrigger(ResumeClockAnimParamName);
        }
        if (clockSliderImage != null) clockSliderImage.Picture = normalClockSprite;
        if (timerFillImage != null) timerFillImage.Tint = defFillColor;
        foreach (var marker in (ReadOnlySpan<ImageWidget?>)[threeStarImage, twoStarImage, oneStarImage])
        {
            if (marker == null) continue;
            marker.Picture = starOnSprite;
            marker.Object.SetShown(true);
        }
        GameEvents.OnStarDropped.Raise(StarCount.None);
    }

    private void CalculatePositionOfStars()
    {
        PlaceMarker(oneStarImage, thirdStarFallTime);
        PlaceMarker(twoStarImage, secondStarFallTime);
        PlaceMarker(threeStarImage, firstStarFallTime);
    }

    /// <summary>
    /// A marker is anchored at its fraction of the bar rather than set off by pixels, so that it keeps its
    /// place when the bar's width changes with the window's shape.
    /// </summary>
    private void PlaceMarker(ImageWidget? marker, float starTime)
    {
        var box = marker?.Get<UiBox>();
        if (box == null) return;
        var fraction = GetStarTimePercent(starTime);
        if (!float.IsFinite(fraction)) return; // a record without time leaves the markers where they stood
        box.LowAnchor = box.HighAnchor = new Vec2(fraction, box.LowAnchor.y);
        box.OffsetFromAnchor = new Vec2(_widthOfStarImage * 0.5f, box.OffsetFromAnchor.y);
    }

    private float GetStarTimePercent(float timeForStar) => timeForStar / maxTimeForLevel;

    private bool DropStar(ImageWidget? marker)
    {
        if (marker == null || marker.Picture != starOnSprite) return false;
        marker.Picture = starOffSprite;
        ShowFallingStar(marker);
        return true;
    }

    /// <summary>
    /// The falling star lives in the world, so it is put at the point of the world that lies under the
    /// marker on the canvas; a marker outside any canvas gives its own position.
    /// </summary>
    private void ShowFallingStar(ImageWidget starImage)
    {
        if (fallingStarRef == null) return;
        var box = starImage.Get<UiBox>();
        var view = Scene.View;
        Vec3 at;
        if (box != null && view != null)
        {
            var p = view.CanvasToWorld(box.Rect.Centre);
            at = new Vec3(p.x, p.y, 0);
        }
        else
        {
            var p = starImage.Object.Position;
            at = new Vec3(p.x, p.y, 0);
        }
        fallingStarRef.Position = at;
        fallingStarRef.SetShown(true);
    }

    private IEnumerator<Wait> StartTimer(float time)
    {
        yield return Wait.Seconds(time - 1);
        if (Clock.SceneTime - _freezeStartTime >= time - 3 && !_levelComplete)
            clockAnimator?.Trigger(ResumeClockAnimParamName);
    }
}
