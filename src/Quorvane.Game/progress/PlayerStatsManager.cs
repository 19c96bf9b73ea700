using Quorvane.Host;

namespace Quorvane;

/// <summary>Turns completed levels, coin rewards and level starts into changes of the progress record.</summary>
public sealed class PlayerStatsManager : Component
{
    public PlayerStats? playerStats;

    protected override void Listen(bool on)
    {
        GameEvents.UpdatePlayerStats.Listen(UpdatePlayerStats, on);
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.AddCoins.Listen(AddCoins, on);
    }

    /// <summary>One save for the whole completion, after coins, level reached and result are all in.</summary>
    public void UpdatePlayerStats(LevelInfo level)
    {
        if (playerStats == null) return;
        playerStats.AddCoins(false, level.coinsCollected, CoinUpdateType.Add);
        playerStats.UpdateLevelReached(GameEvents.CurrentLevel);
        playerStats.UpdateLevelInfo(level);
        GameEvents.OnSavePlayerStats.Raise(playerStats);
    }

    public void OnLevelLoaded(LevelData level)
    {
        if (playerStats != null) GameEvents.UpdatePlayerCoinsInUI.Raise(playerStats.Coins, 0, CoinUpdateType.Add);
    }

    public void AddCoins(int coinsToAdd) => playerStats?.AddCoins(true, coinsToAdd, CoinUpdateType.Add);
}
