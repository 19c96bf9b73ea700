namespace Quorvane;

/// <summary>
/// What a solve counts for. A day follows the player's local date, so a flight east or west moves it with
/// them; the instant behind it is UTC, which no flight moves, so a clock set behind the latest moment the
/// game has seen is a clock set back, and its solves count in the statistics but never in a streak.
/// </summary>
public static class DailyClock
{
    /// <summary>How far behind the latest seen moment a clock may be put right (a sync, a drift) and still be trusted.</summary>
    public static readonly TimeSpan Slack = TimeSpan.FromMinutes(10);

    public static DateOnly LocalDate(DateTimeOffset now) => DateOnly.FromDateTime(now.DateTime);

    public static bool IsSetBack(DateTimeOffset now, DateTimeOffset? seen) => seen is { } latest && now < latest - Slack;

    /// <summary>A board solved on its own local date, by a clock not set back.</summary>
    public static bool SolvedOnTheDay(DateOnly board, DateTimeOffset now, DateTimeOffset? seen) =>
        LocalDate(now) == board && !IsSetBack(now, seen);

    /// <summary>
    /// Marks the day solved now, once: a replay of a solved day changes nothing. True when this was the
    /// day's first solve.
    /// </summary>
    public static bool Solve(DailyRecord record, DailyDay day, DateTimeOffset now)
    {
        if (day.Solved) return false;
        day.solvedAt = now;
        day.onTheDay = SolvedOnTheDay(day.date, now, record.seen);
        record.See(now);
        return true;
    }
}
