/*
 * Turns a solved day and its statistics into the card's three lines, and keeps the day and its
 * streak so that a later share is built from the same figures. Until a day has been shown, sharing
 * does nothing. Closing only hides the overlay; the kept day stays until the next one replaces it.
 */
using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>The card after a daily solve: the result, the streak, the reward, and "Share", which copies the result to the clipboard.</summary>
public sealed class DailyResultPanel : Component
{
    public const string CopiedLine = "Copied to the clipboard";

    public SceneObject? overlay;
    public TextWidget? resultText;
    public TextWidget? streakText;
    public TextWidget? rewardText;
    public TextWidget? copiedText;

    private DailyDay? _day;
    private int _streak;

    public void Show(DailyDay day, DailyStatistics figures, int reward)
    {
        _day = day;
        _streak = figures.CurrentStreak;
        var hints = day.hints switch { 0 => "no hints", 1 => "1 hint", var n => $"{n} hints" };
        Set(resultText, string.Create(CultureInfo.InvariantCulture, $"{day.found}/{day.words} words \u00B7 {ShareText.Clock(day.seconds)} \u00B7 {hints}"));
        // The "Solved later" line needs both a late solve and a current streak of 0: a late solve
        // while a streak of 3 is running still reads "Streak 3".
        Set(streakText, day.onTheDay || _streak > 0
            ? string.Create(CultureInfo.InvariantCulture, $"Streak {figures.CurrentStreak} \u00B7 best {figures.BestStreak}")
            : string.Create(CultureInfo.InvariantCulture, $"Solved later: no streak \u00B7 best {figures.BestStreak}"));
        // DailyPlay passes what it paid just now, so 0 means the date was rewarded before.
        Set(rewardText, reward > 0 ? string.Create(CultureInfo.InvariantCulture, $"+{reward} coins") : "This day's coins were paid already");
        copiedText?.Object.SetShown(false);
        overlay?.SetShown(true);
    }

    public void OnShare()
    {
        if (_day == null) return;
        GameEvents.PlayButtonPressFX.Raise();
        Host.Services.Clipboard.SetText(ShareText.Of(_day, _streak));
        copiedText?.Object.SetShown(true);
    }

    public void Close() => overlay?.SetShown(false);

    private static void Set(TextWidget? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
