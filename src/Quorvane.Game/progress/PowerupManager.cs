using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Serves power-up requests: pays the price from the progress record, then asks for the effect; a player
/// short of coins is sent to the ad offer instead. The effect is not confirmed, so a hint with no word
/// left to show still costs its price.
/// </summary>
public sealed class PowerupManager : Component
{
    public CoinEconomy? coinEconomy;
    public PlayerStats? playerStats;
    private readonly float _freezeTime = 10f;

    protected override void WhenEnabled() => GameEvents.OnPowerupUsed.Subscribe(OnPowerupUsed);

    protected override void WhenDisabled() => GameEvents.OnPowerupUsed.Unsubscribe(OnPowerupUsed);

    public void OnPowerupUsed(PowerupType powerupType)
    {
        if (coinEconomy == null) return;
        int price;
        switch (powerupType)
        {
            case PowerupType.SingleHint: price = coinEconomy.coinsRequiredForSingleLetterHintPowerup; break;
            case PowerupType.FullWord: price = coinEconomy.coinsRequiredForFullWordPowerup; break;
            case PowerupType.TimeFreeze: price = coinEconomy.coinsRequiredForTimeFreezePowerup; break;
            default: return;
        }
        if (!CheckReqCoins(price))
        {
            GameEvents.ShowAdsPanel.Raise();
            return;
        }
        DeductCoins(price);
        switch (powerupType)
        {
            case PowerupType.SingleHint: GameEvents.OnHintRequested.Raise(HintType.SingleLetter); break;
            case PowerupType.FullWord: GameEvents.OnHintRequested.Raise(HintType.FullWord); break;
            default: GameEvents.OnFreezeTime.Raise(_freezeTime); break;
        }
    }

    public bool CheckReqCoins(int reqCoins) => playerStats != null && playerStats.Coins >= reqCoins;

    public void DeductCoins(int coinCost) => playerStats?.DeductCoins(coinCost, true);
}
