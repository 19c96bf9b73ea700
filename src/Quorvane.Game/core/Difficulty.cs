namespace Quorvane;

/// <summary>A level's difficulty; the value is also the number of grid columns.</summary>
public enum Difficulty
{
    Easy = 7,
    Medium = 8,
    Hard = 10,
}
