using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>
/// The player's whole progress, one shared record for the run. It never touches the disk itself: it
/// announces coin changes before making them, and asks for saves on the hub.
/// </summary>
public sealed class PlayerStats
{
    public int coins;

    public int currentLevel;

    public int maxLevelReached;

    public List<LevelInfo> levels = [];

    [JsonIgnore]
    public int Coins => coins;

    [JsonIgnore]
    public int CurrentLevel => currentLevel;

    [JsonIgnore]
    public int MaxLevelReached => maxLevelReached;

    /// <summary>The list itself; the level selector reads level L at position L - 1.</summary>
    [JsonIgnore]
    public List<LevelInfo> LevelsCompleted => levels;

    public void SetValues(int coins, int currentLevel, int maxLevelReached, List<LevelInfo> levels)
    {
        this.coins = coins;
        this.currentLevel = currentLevel;
        this.maxLevelReached = maxLevelReached;
        this.levels = levels;
    }

    public void SetCoins(int coins) => this.coins = coins;

    /// <summary>Adds the amount whatever the update type says; the type only tells the coin display how to show it.</summary>
    public void AddCoins(bool savePlayerStats, int coinsCollected, CoinUpdateType coinUpdateType)
    {
        GameEvents.UpdatePlayerCoinsInUI.Raise(coins, coinsCollected, coinUpdateType);
        coins = CoinSum.Of(coins, coinsCollected);
        if (savePlayerStats) GameEvents.OnSavePlayerStats.Raise(this);
    }

    /// <summary>Never leaves a negative balance; a negative amount changes nothing.</summary>
    public void DeductCoins(int coinsToDeduct, bool savePlayerStats)
    {
        GameEvents.UpdatePlayerCoinsInUI.Raise(coins, coinsToDeduct, CoinUpdateType.Deduct);
        if (coinsToDeduct > 0) coins = Math.Max(0, CoinSum.Of(coins, -(long)coinsToDeduct));
        if (savePlayerStats) GameEvents.OnSavePlayerStats.Raise(this);
    }

    public void UpdateLevelReached(int currentPlayedLevel)
    {
        currentLevel = currentPlayedLevel;
        if (currentPlayedLevel >= maxLevelReached) maxLevelReached = currentPlayedLevel + 1;
    }

    /// <summary>Keeps the best stars and, independently, the best coins ever earned on a level.</summary>
    public void UpdateLevelInfo(LevelInfo info)
    {
        if (levels.Count == 0)
        {
            levels.Add(info);
            return;
        }
        var entry = levels.Find(l => l.level == info.level);
        if (entry == null)
        {
            levels.Add(info);
            return;
        }
        if (entry.starsCollected < info.starsCollected) entry.starsCollected = info.starsCollected;
        if (entry.coinsCollected < info.coinsCollected) entry.coinsCollected = info.coinsCollected;
    }
}
