namespace Quorvane;

/// <summary>The star state of the running level, and what it is worth.</summary>
public sealed class LevelCompleteData
{
    public CoinEconomy coinEconomy = new();

    public StarCount currentLevelStars;

    /// <summary>A fresh result for the current star state; a state outside the four names earns the bare completion.</summary>
    public CoinData GetCoinData() => currentLevelStars switch
    {
        StarCount.None => new CoinData { stars = 3, coins = coinEconomy.coinsForThreeStarCompletion },
        StarCount.FirstStarDropped => new CoinData { stars = 2, coins = coinEconomy.coinsForTwoStarCompletion },
        StarCount.SecondStarDropped => new CoinData { stars = 1, coins = coinEconomy.coinsForOneStarCompletion },
        _ => new CoinData { stars = 0, coins = coinEconomy.coinsForLevelCompletion },
    };
}
