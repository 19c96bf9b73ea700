/*
 * Writes a set of daily figures into text widgets and sizes an existing row of bars by the seconds
 * of each day. No figures are kept here: each showing works from those it is given and reveals the
 * overlay last. Closing hides the overlay before it calls the closed callback, so whatever that
 * opens comes up after this card has gone.
 */
using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>The daily statistics: the streaks, what was played and solved, the times, and a bar a day for the last 30 days.</summary>
public sealed class DailyStatisticsPanel : Component
{
    public SceneObject? overlay;
    public TextWidget? currentStreakText;
    public TextWidget? bestStreakText;
    public TextWidget? playedText;
    public TextWidget? solvedText;
    public TextWidget? rateText;
    public TextWidget? noHintText;
    public TextWidget? averageText;
    public TextWidget? bestTimeText;
    public List<UiBox> bars = [];
    public float chartHeight = 200;
    public float emptyBarHeight = 6;
    public Rgba barColour;
    public Rgba emptyBarColour;

    /// <summary>Runs when the player closes the card (not when it gives way to another).</summary>
    public Action? closed;

    public void Show(DailyStatistics figures)
    {
        Set(currentStreakText, Number(figures.CurrentStreak));
        Set(bestStreakText, Number(figures.BestStreak));
        Set(playedText, Number(figures.Played));
        Set(solvedText, Number(figures.Solved));
        Set(rateText, Number(figures.SolveRate) + "%");
        Set(noHintText, Number(figures.NoHintSolves));
        // A null average or best time has nothing to format and shows as a dash.
        Set(averageText, figures.AverageSeconds is { } average ? ShareText.Clock(average) : "-");
        Set(bestTimeText, figures.BestSeconds is { } best ? ShareText.Clock(best) : "-");
        // Max throws on an empty list of numbers, hence the count check; the floor of 1 keeps the
        // division below from being by zero when each day is 0.
        var longest = Math.Max(1, figures.LastDays.Count == 0 ? 1 : figures.LastDays.Max());
        // Bars pair with days by index, and a bar beyond the last day keeps its size and tint.
        for (var i = 0; i < bars.Count && i < figures.LastDays.Count; i++)
        {
            var seconds = figures.LastDays[i];
            // With a chart height of 200 and a longest day of 600 seconds, 300 seconds gives 100,
            // 30 seconds gives 10 but is raised to 30, and 0 gives the empty height.
            var height = seconds == 0 ? emptyBarHeight : Math.Max(chartHeight * 0.15f, chartHeight * seconds / longest);
            var bar = bars[i];
            bar.Size = new Vec2(bar.Size.x, height);
            if (bar.Object.Get<ImageWidget>() is { } face) face.Tint = seconds == 0 ? emptyBarColour : barColour;
        }
        overlay?.SetShown(true);
    }

    public void Close()
    {
        GameEvents.PlayButtonPressFX.Raise();
        overlay?.SetShown(false);
        closed?.Invoke();
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Set(TextWidget? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
