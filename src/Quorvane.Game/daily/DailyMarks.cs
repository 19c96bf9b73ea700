namespace Quorvane;

/// <summary>The marks of a day's finds, one a word in the order found, as kept and as shared.</summary>
public static class DailyMarks
{
    public const char Found = 'o';
    public const char Hinted = 'h';
}
