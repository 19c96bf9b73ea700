namespace Quorvane;

/// <summary>The result of one level: its number, the stars and the coins earned.</summary>
public sealed class LevelInfo
{
    public int level;

    public int starsCollected;

    public int coinsCollected;
}
