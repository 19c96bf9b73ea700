using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>One date's daily board as the player left it: started when it has an entry, solved when it has a time.</summary>
public sealed class DailyDay
{
    /// <summary>The board's date, which is not always the date it was played on.</summary>
    public DateOnly date;

    public int words;

    public int found;

    public int hints;

    /// <summary>Seconds of play, the pauses left out.</summary>
    public int seconds;

    /// <summary>One mark per word in the order found: <see cref="DailyMarks.Found"/> or <see cref="DailyMarks.Hinted"/>.</summary>
    public string marks = "";

    /// <summary>The local time of the solve with its offset; null while unsolved.</summary>
    public DateTimeOffset? solvedAt;

    /// <summary>Solved on its own date, by a clock that had not been set back: only these make a streak.</summary>
    public bool onTheDay;

    /// <summary>The date's reward was paid: once per date, whatever the replays.</summary>
    public bool rewarded;

    [JsonIgnore]
    public bool Solved => solvedAt != null;
}
