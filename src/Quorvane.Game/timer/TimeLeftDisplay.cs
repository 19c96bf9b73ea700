using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The time left as "m:ss" beside the bar. In the last seconds the number and the bar's fill take the
/// warning colour and the number beats, so the end is seen as well as heard.
/// </summary>
public sealed class TimeLeftDisplay : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const string LowTimeParamName = "LowTime";

    public TimerScript? timer;
    public TextWidget? timeText;
    public AnimationMachine? timeTextAnimator;
    public Rgba textColor = Rgba.White;
    public Rgba warnColor = Rgba.White;
    public float warningTime = 10f;

    // "m:ss" for every whole second, made once, so that a ticking clock allocates nothing.
    private static string[] _texts = [];

    /// <summary>Whether the last seconds are being marked.</summary>
    public bool IsWarning { get; private set; }

    public void EveryFrame()
    {
        if (timer == null) return;
        var left = timer.RemainingTime;
        var counting = timer.IsCounting;
        IsWarning = left <= warningTime;
        if (timeText != null)
        {
            timeText.Text = Format(left);
            timeText.Colour = IsWarning ? warnColor : textColor;
        }
        // Only a running clock beats; a frozen one or one at its end holds still.
        timeTextAnimator?.SetFlag(LowTimeParamName, IsWarning && counting);
        if (counting && timer.timerFillImage != null) timer.timerFillImage.Tint = IsWarning ? warnColor : timer.defFillColor;
    }

    /// <summary>
    /// When the number next turns (its second), or the warning begins; at once when what is shown is not
    /// what the clock says, as when the countdown stopped after this ran in the frame.
    /// </summary>
    public double SecondsToNextChange()
    {
        if (timer == null) return double.PositiveInfinity;
        var left = timer.RemainingTime;
        var counting = timer.IsCounting;
        var warning = left <= warningTime;
        var shown = timeText == null || (ReferenceEquals(timeText.Text, Format(left)) && timeText.Colour == (warning ? warnColor : textColor));
        if (!shown || warning != IsWarning || (timeTextAnimator != null && timeTextAnimator.GetFlag(LowTimeParamName) != (warning && counting))) return 0;
        if (!counting || left <= 0) return double.PositiveInfinity;
        var soonest = left - (MathF.Ceiling(left) - 1);
        if (!warning) soonest = MathF.Min(soonest, left - warningTime);
        return Clock.RealSecondsFor(soonest);
    }

    /// <summary>Whole seconds rounded up, so "0:00" shows only when the time is gone.</summary>
    public static string Format(float seconds)
    {
        var whole = (int)MathF.Ceiling(MathF.Max(0, seconds));
        if (whole >= _texts.Length)
        {
            var texts = new string[Math.Max(whole + 1, 600)];
            for (var i = 0; i < texts.Length; i++) texts[i] = string.Create(CultureInfo.InvariantCulture, $"{i / 60}:{i % 60:00}");
            _texts = texts;
        }
        return _texts[whole];
    }
}
