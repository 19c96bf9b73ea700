using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Serves power-up requests: pays the price from the progress record, then asks for the effect; a player
/// short of coins is sent to the ad offer instead. The effect is not confirmed, so a hint with no word
/// left to show still costs its price. Until the stored record has been read, a request is refused outright:
/// the balance then is only the start value, and no board is open to show a hint on.
/// </summary>
public sealed class PowerupManager : Component
{
    public CoinEconomy? coinEconomy;
    public PlayerStats? playerStats;
    private readonly float _freezeTime = 10f;
    private bool _statsLoaded;

    protected override void Listen(bool on)
    {
        GameEvents.OnPowerupUsed.Listen(OnPowerupUsed, on);
        GameEvents.OnPlayerStatsLoaded.Listen(OnPlayerStatsLoaded, on);
    }

    private void OnPlayerStatsLoaded(PlayerStats stats) => _statsLoaded = true;

    public void OnPowerupUsed(PowerupType powerupType)
    {
        if (coinEconomy == null || !_statsLoaded) return;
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
