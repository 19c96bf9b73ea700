using System.Globalization;

namespace Quorvane.Tests;

/// <summary>
/// What counts for a streak, played step by step: "open T" is the daily screen seen at local time T,
/// "solve D at T" the board of date D solved at local time T (with its UTC offset).
/// </summary>
public sealed class StreakTests
{
    [Theory]
    // Midnight: the last second of a date is still that date; the first of the next solves the old board late.
    [InlineData("solve 2026-01-04 at 2026-01-04T23:59:59+01:00; solve 2026-01-05 at 2026-01-05T00:00:01+01:00", "2026-01-05", 2, 2, "04 05")]
    [InlineData("solve 2026-01-03 at 2026-01-03T20:00:00+01:00; solve 2026-01-04 at 2026-01-05T00:00:30+01:00", "2026-01-05", 0, 1, "03")]
    // Flying east (Honolulu to Tokyo): the local date jumps ahead, and a day solved on each date keeps the run.
    [InlineData("solve 2026-01-04 at 2026-01-04T08:00:00-10:00; solve 2026-01-05 at 2026-01-05T16:00:00+09:00", "2026-01-05", 2, 2, "04 05")]
    // Flying west (Tokyo to Honolulu): today falls back behind the latest solve, and the run stays alive.
    [InlineData("solve 2026-01-04 at 2026-01-04T09:00:00+09:00; solve 2026-01-05 at 2026-01-05T09:00:00+09:00; open 2026-01-04T22:00:00-10:00", "2026-01-04", 2, 2, "04 05")]
    [InlineData("solve 2026-01-05 at 2026-01-05T09:00:00+09:00; solve 2026-01-04 at 2026-01-04T22:00:00-10:00; solve 2026-01-06 at 2026-01-06T08:00:00-10:00", "2026-01-06", 3, 3, "04 05 06")]
    // The clock set back a day: the past board solved then is a late solve, not one on the day.
    [InlineData("solve 2026-01-05 at 2026-01-05T12:00:00+00:00; solve 2026-01-04 at 2026-01-04T12:00:00+00:00", "2026-01-05", 1, 1, "05")]
    [InlineData("open 2026-01-06T12:00:00+00:00; solve 2026-01-04 at 2026-01-04T18:00:00+00:00", "2026-01-06", 0, 0, "")]
    // ...the same set back dressed as a time-zone change: UTC went back, so it is still a set back.
    [InlineData("open 2026-01-05T02:00:00+00:00; solve 2026-01-04 at 2026-01-04T15:00:00-10:00", "2026-01-05", 0, 0, "")]
    // A clock put right by a few minutes is trusted.
    [InlineData("open 2026-01-05T00:08:00+00:00; solve 2026-01-05 at 2026-01-05T00:03:00+00:00", "2026-01-05", 1, 1, "05")]
    // A missed day ends the run; the best one is remembered.
    [InlineData("solve 2026-01-01 at 2026-01-01T10:00:00+00:00; solve 2026-01-02 at 2026-01-02T10:00:00+00:00; solve 2026-01-03 at 2026-01-03T10:00:00+00:00; solve 2026-01-05 at 2026-01-05T10:00:00+00:00", "2026-01-05", 1, 3, "01 02 03 05")]
    // Today not yet solved keeps yesterday's run; a whole day missed ends it.
    [InlineData("solve 2026-01-03 at 2026-01-03T10:00:00+00:00; solve 2026-01-04 at 2026-01-04T10:00:00+00:00", "2026-01-05", 2, 2, "03 04")]
    [InlineData("solve 2026-01-03 at 2026-01-03T10:00:00+00:00; solve 2026-01-04 at 2026-01-04T10:00:00+00:00", "2026-01-06", 0, 2, "03 04")]
    // Two solves on one date: yesterday's board counts late, today's on the day.
    [InlineData("solve 2026-01-03 at 2026-01-03T10:00:00+00:00; solve 2026-01-04 at 2026-01-05T09:00:00+00:00; solve 2026-01-05 at 2026-01-05T10:00:00+00:00", "2026-01-05", 1, 1, "03 05")]
    // A replay the next day changes nothing of the first solve.
    [InlineData("solve 2026-01-05 at 2026-01-05T10:00:00+00:00; solve 2026-01-05 at 2026-01-06T10:00:00+00:00", "2026-01-06", 1, 1, "05")]
    public void A_streak_follows_the_local_dates_of_the_solves_and_never_a_clock_set_back(string steps, string today, int current, int best, string onTheDay)
    {
        var record = Play(steps);
        var figures = DailyStatistics.Of(record, DateOnly.Parse(today, CultureInfo.InvariantCulture));

        Assert.Equal((current, best), (figures.CurrentStreak, figures.BestStreak));
        Assert.Equal(onTheDay, string.Join(' ', record.days.Where(d => d.onTheDay).Select(d => d.date.ToString("dd", CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void Late_solves_count_in_every_figure_but_the_streak()
    {
        var record = Play("solve 2026-01-02 at 2026-01-02T10:00:00+00:00; solve 2026-01-03 at 2026-01-05T10:00:00+00:00; "
            + "solve 2026-01-05 at 2026-01-05T11:00:00+00:00");
        record.Start(new DateOnly(2026, 1, 4), 9); // started, never finished
        Time(record, "02", 100, hints: 0);
        Time(record, "03", 300, hints: 2);
        Time(record, "05", 161, hints: 0);

        var figures = DailyStatistics.Of(record, new DateOnly(2026, 1, 5));

        Assert.Equal((1, 1), (figures.CurrentStreak, figures.BestStreak));
        Assert.Equal((4, 3, 75, 2), (figures.Played, figures.Solved, figures.SolveRate, figures.NoHintSolves));
        Assert.Equal((187, 100), (figures.AverageSeconds, figures.BestSeconds));
        Assert.Equal(DailyStatistics.ChartDays, figures.LastDays.Count);
        Assert.Equal([100, 300, 0, 161], figures.LastDays.TakeLast(4));
        Assert.All(figures.LastDays.SkipLast(4), t => Assert.Equal(0, t));
    }

    [Fact]
    public void With_nothing_played_every_figure_is_empty()
    {
        var figures = DailyStatistics.Of(new DailyRecord(), new DateOnly(2026, 1, 5));
        Assert.Equal((0, 0, 0, 0, 0), (figures.CurrentStreak, figures.BestStreak, figures.Played, figures.Solved, figures.SolveRate));
        Assert.Null(figures.AverageSeconds);
        Assert.Null(figures.BestSeconds);
    }

    [Theory]
    [InlineData("2026-12-31", true)]
    [InlineData("2026-12-30", true)]
    [InlineData("2025-12-31", true)] // a year back
    [InlineData("2025-12-30", false)]
    [InlineData("2027-01-01", false)] // still to come
    public void Any_day_of_the_last_year_up_to_today_can_be_played(string date, bool playable) =>
        Assert.Equal(playable, DailyCalendarMonth.CanPlay(DateOnly.Parse(date, CultureInfo.InvariantCulture), new DateOnly(2026, 12, 31)));

    private static DailyRecord Play(string steps)
    {
        var record = new DailyRecord();
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = step.Split(' ');
            if (words[0] == "open")
            {
                record.See(DateTimeOffset.Parse(words[1], CultureInfo.InvariantCulture));
                continue;
            }
            var day = record.Start(DateOnly.Parse(words[1], CultureInfo.InvariantCulture), 9);
            DailyClock.Solve(record, day, DateTimeOffset.Parse(words[3], CultureInfo.InvariantCulture));
        }
        return record;
    }

    private static void Time(DailyRecord record, string day, int seconds, int hints)
    {
        var entry = record.days.Single(d => d.date.Day == int.Parse(day, CultureInfo.InvariantCulture));
        entry.seconds = seconds;
        entry.hints = hints;
    }
}
