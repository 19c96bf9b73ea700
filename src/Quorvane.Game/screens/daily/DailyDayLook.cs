namespace Quorvane;

/// <summary>How a date stands in the calendar.</summary>
public enum DailyDayLook
{
    /// <summary>Not in the month shown.</summary>
    Outside,

    /// <summary>Still to come, or too long ago to play.</summary>
    Closed,

    /// <summary>A past day never started.</summary>
    Missed,

    Started,

    SolvedOnTheDay,

    SolvedLater,

    /// <summary>Today, not yet solved.</summary>
    Today,
}
