namespace Quorvane;

/// <summary>The daily figures the statistics panel shows, worked out from the record alone.</summary>
public sealed record DailyStatistics(
    int CurrentStreak,
    int BestStreak,
    int Played,
    int Solved,
    int NoHintSolves,
    int? AverageSeconds,
    int? BestSeconds,
    IReadOnlyList<int> LastDays)
{
    /// <summary>Days in the chart of recent times.</summary>
    public const int ChartDays = 30;

    /// <summary>Solved of played, in whole percent (0 with nothing played).</summary>
    public int SolveRate => Played == 0 ? 0 : (int)Math.Round(100.0 * Solved / Played, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The streak is the run of consecutive dates solved on the day that ends at the latest one. It is alive
    /// while that date is yesterday or later: today is not over, and after a flight west today may even lie
    /// before it. Every solve, on the day or later, counts in the other figures.
    /// </summary>
    public static DailyStatistics Of(DailyRecord record, DateOnly today)
    {
        var onTheDay = new SortedSet<DateOnly>();
        int solved = 0, noHints = 0, best = int.MaxValue;
        long total = 0;
        foreach (var day in record.days)
        {
            if (!day.Solved) continue;
            solved++;
            if (day.hints == 0) noHints++;
            total += day.seconds;
            best = Math.Min(best, day.seconds);
            if (day.onTheDay) onTheDay.Add(day.date);
        }
        var (current, longest) = Streaks(onTheDay, today);
        return new DailyStatistics(current, longest, record.days.Count, solved, noHints,
            solved == 0 ? null : (int)Math.Round((double)total / solved, MidpointRounding.AwayFromZero),
            solved == 0 ? null : best, TimesOfLastDays(record, today));
    }

    private static (int Current, int Best) Streaks(SortedSet<DateOnly> dates, DateOnly today)
    {
        int run = 0, best = 0;
        DateOnly? previous = null;
        foreach (var date in dates)
        {
            run = previous is { } p && p.AddDays(1) == date ? run + 1 : 1;
            best = Math.Max(best, run);
            previous = date;
        }
        var alive = previous is { } last && last >= today.AddDays(-1);
        return (alive ? run : 0, best);
    }

    /// <summary>The seconds of each of the last days up to today, oldest first; 0 for a day not solved.</summary>
    private static int[] TimesOfLastDays(DailyRecord record, DateOnly today)
    {
        var times = new int[ChartDays];
        var first = today.AddDays(1 - ChartDays);
        foreach (var day in record.days)
            if (day.Solved && day.date >= first && day.date <= today) times[day.date.DayNumber - first.DayNumber] = day.seconds;
        return times;
    }
}
