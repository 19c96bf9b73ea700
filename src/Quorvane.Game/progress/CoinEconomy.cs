namespace Quorvane;

/// <summary>Coin rewards per level result and the prices of the power-ups.</summary>
public sealed class CoinEconomy
{
    public int coinsForLevelCompletion = 30;
    public int coinsForOneStarCompletion = 50;
    public int coinsForTwoStarCompletion = 70;
    public int coinsForThreeStarCompletion = 90;
    public int coinsRequiredForTimeFreezePowerup = 40;
    public int coinsRequiredForSingleLetterHintPowerup = 20;
    public int coinsRequiredForFullWordPowerup = 50;
    public int coinsRewardedForWatchingAnAd = 50;
}
