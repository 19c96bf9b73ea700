namespace Quorvane;

public sealed partial class DailyPlan
{
    /// <summary>The first date with a board; every later one has its own.</summary>
    public static readonly DateOnly FirstDay = new(2024, 1, 1);
}
