namespace Quorvane;

/// <summary>
/// A month as the calendar shows it: six weeks from the Monday on or before the first, each date with its
/// look. Any day from a year back up to today can be played.
/// </summary>
public static class DailyCalendarMonth
{
    public const int Cells = 42;

    public static DateOnly FirstCell(DateOnly month)
    {
        var first = new DateOnly(month.Year, month.Month, 1);
        return first.AddDays(-(((int)first.DayOfWeek + 6) % 7));
    }

    /// <summary>The oldest day that can still be played.</summary>
    public static DateOnly Oldest(DateOnly today)
    {
        var yearBack = today.AddYears(-1);
        return yearBack < DailyPlan.FirstDay ? DailyPlan.FirstDay : yearBack;
    }

    public static bool CanPlay(DateOnly date, DateOnly today) => date <= today && date >= Oldest(today);

    public static DailyDayLook Look(DateOnly date, DateOnly month, DateOnly today, DailyRecord record)
    {
        if (date.Month != month.Month || date.Year != month.Year) return DailyDayLook.Outside;
        if (!CanPlay(date, today)) return DailyDayLook.Closed;
        var day = record.Day(date);
        if (day is { Solved: true }) return day.onTheDay ? DailyDayLook.SolvedOnTheDay : DailyDayLook.SolvedLater;
        if (date == today) return DailyDayLook.Today;
        return day != null ? DailyDayLook.Started : DailyDayLook.Missed;
    }
}
