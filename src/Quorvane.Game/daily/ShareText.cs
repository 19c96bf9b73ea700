using System.Globalization;
using System.Text;

namespace Quorvane;

/// <summary>
/// A day's result as text to paste anywhere, spoiling nothing: no word, no letter, no place on the board;
/// only the date, how many words, the time, the hints, the streak, and a mark a word in the order found.
/// </summary>
public static class ShareText
{
    public const string FoundMark = "\U0001F7E9";
    public const string HintedMark = "\U0001F7E8";

    private const string Dot = " \u00B7 ";

    public static string Of(DailyDay day, int streak)
    {
        var text = new StringBuilder("Quorvane daily ");
        text.Append(day.date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        text.Append(Dot).Append(CultureInfo.InvariantCulture, $"{day.found}/{day.words}");
        text.Append(Dot).Append(Clock(day.seconds));
        text.Append(Dot).Append(day.hints switch { 0 => "no hints", 1 => "1 hint", var n => $"{n} hints" });
        text.Append(Dot).Append(CultureInfo.InvariantCulture, $"streak {streak}");
        text.Append('\n');
        foreach (var mark in day.marks) text.Append(mark == DailyMarks.Hinted ? HintedMark : FoundMark);
        return text.ToString();
    }

    /// <summary>m:ss, or h:mm:ss from an hour on.</summary>
    public static string Clock(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return t.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)t.TotalHours, t.Minutes, t.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", t.Minutes, t.Seconds);
    }
}
