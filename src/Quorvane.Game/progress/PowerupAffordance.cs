using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Tells the player about the power-ups: each button's tooltip says what it does and what it costs, and a
/// power-up the balance cannot pay for is dimmed. A dimmed one still takes the press, which opens the
/// offer of coins.
/// </summary>
public sealed class PowerupAffordance : Component, IRunsEveryFrame
{
    public CoinEconomy? coinEconomy;
    public PlayerStats? playerStats;
    public ButtonWidget? singleHintButton;
    public ButtonWidget? fullWordButton;
    public ButtonWidget? timeFreezeButton;
    public Rgba tooDearTint = new(1, 1, 1, 0.45f);
    public float freezeSeconds = 10;

    private int _shownFor = int.MinValue;

    protected override void BeforeFirstFrame()
    {
        if (coinEconomy == null) return;
        Describe(singleHintButton, "Shows the first letter of a word", coinEconomy.coinsRequiredForSingleLetterHintPowerup);
        Describe(fullWordButton, "Shows a whole word", coinEconomy.coinsRequiredForFullWordPowerup);
        Describe(timeFreezeButton, string.Create(CultureInfo.InvariantCulture, $"Stops the clock for {freezeSeconds:0} s"),
            coinEconomy.coinsRequiredForTimeFreezePowerup);
    }

    public void EveryFrame()
    {
        var coins = playerStats?.Coins ?? 0;
        if (coins == _shownFor || coinEconomy == null) return;
        _shownFor = coins;
        Dim(singleHintButton, coins < coinEconomy.coinsRequiredForSingleLetterHintPowerup);
        Dim(fullWordButton, coins < coinEconomy.coinsRequiredForFullWordPowerup);
        Dim(timeFreezeButton, coins < coinEconomy.coinsRequiredForTimeFreezePowerup);
    }

    /// <summary>Whether a button shows as too dear.</summary>
    public bool IsDimmed(ButtonWidget button) => button.Object.Look.tint.a < 1;

    private static void Describe(ButtonWidget? button, string what, int price)
    {
        if (button != null) button.Tooltip = string.Create(CultureInfo.InvariantCulture, $"{what} \u2013 {price} coins");
    }

    private void Dim(ButtonWidget? button, bool tooDear)
    {
        if (button == null) return;
        button.Object.Look = button.Object.Look with { tint = tooDear ? tooDearTint : Rgba.White };
    }
}
