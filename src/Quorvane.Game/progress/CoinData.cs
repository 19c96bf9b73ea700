namespace Quorvane;

/// <summary>The stars kept and the coins earned for one level result.</summary>
public sealed class CoinData
{
    public int stars;

    public int coins;
}
