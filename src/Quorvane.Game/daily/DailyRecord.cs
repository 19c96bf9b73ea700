namespace Quorvane;

/// <summary>Every daily board the player has started, by date, and the latest moment the game has seen.</summary>
public sealed class DailyRecord
{
    /// <summary>The latest UTC instant any run has seen: a clock behind it has been set back.</summary>
    public DateTimeOffset? seen;

    /// <summary>In date order, one entry a date.</summary>
    public List<DailyDay> days = [];

    public DailyDay? Day(DateOnly date)
    {
        foreach (var day in days)
            if (day.date == date) return day;
        return null;
    }

    /// <summary>The entry of the date, made (unsolved, in date order) when there is none yet.</summary>
    public DailyDay Start(DateOnly date, int words)
    {
        if (Day(date) is { } day) return day;
        day = new DailyDay { date = date, words = words };
        var at = days.FindIndex(d => d.date > date);
        days.Insert(at < 0 ? days.Count : at, day);
        return day;
    }

    /// <summary>Moves <see cref="seen"/> on to <paramref name="now"/>, never back.</summary>
    public void See(DateTimeOffset now)
    {
        var utc = now.ToUniversalTime();
        if (seen is not { } before || utc > before) seen = utc;
    }
}
