using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The coin balance on the play screen, learnt only from change announcements. Gains and losses are
/// counted one coin per step on game time; counts are never cancelled, a later one simply runs beside.
/// </summary>
public sealed class CoinsUIManager : Component
{
    private const float StepTime = 0.02f;

    public TextWidget? coinsText;

    protected override void WhenEnabled() => GameEvents.UpdatePlayerCoinsInUI.Subscribe(UpdateCoins);

    protected override void WhenDisabled() => GameEvents.UpdatePlayerCoinsInUI.Unsubscribe(UpdateCoins);

    public void UpdateCoins(int currentCoins, int coinValue, CoinUpdateType coinUpdateType) =>
        StartRoutine(UpdateCoinsInUI(currentCoins, coinValue, coinUpdateType));

    public IEnumerator<Wait> UpdateCoinsInUI(int startCoin, int coinsToAdd, CoinUpdateType coinUpdateType)
    {
        if (coinUpdateType == CoinUpdateType.Absolute)
        {
            Show(coinsToAdd);
            yield return Wait.NextFrame;
            yield break;
        }
        Show(startCoin);
        var sign = coinUpdateType == CoinUpdateType.Deduct ? -1 : 1;
        for (var i = 1; i <= coinsToAdd; i++)
        {
            Show(CoinSum.Of(startCoin, (long)sign * i));
            yield return Wait.Seconds(StepTime);
        }
    }

    private void Show(int coins)
    {
        if (coinsText != null) coinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
