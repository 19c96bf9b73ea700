namespace Quorvane;

public enum TileEffects
{
    Default = 0,
    Hint = 1,
}

public enum HintType
{
    SingleLetter = 0,
    FullWord = 1,
}

public enum CoinUpdateType
{
    Add = 0,
    Deduct = 1,
    Absolute = 2,
}

public enum PowerupType
{
    SingleHint = 0,
    FullWord = 1,
    TimeFreeze = 2,
}

public enum StarCount
{
    None = 0,
    FirstStarDropped = 1,
    SecondStarDropped = 2,
    ThirdStarDropped = 3,
}

/// <summary>A level's difficulty; the value is also the number of grid columns.</summary>
public enum Difficulty
{
    Easy = 7,
    Medium = 8,
    Hard = 10,
}
