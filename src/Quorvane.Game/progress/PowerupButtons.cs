/*
 * Writes the power-up prices on their captions before the first frame and turns button presses
 * into events on the hub. A power-up press goes through Use, which neither checks nor charges the
 * balance: PowerupManager hears the request and does both.
 */
using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>The power-up strip: shows the prices once, turns presses into requests, and carries the pause button.</summary>
public sealed class PowerupButtons : Component
{
    public CoinEconomy? coinEconomy;
    public TextWidget? timeFreezeCoinText;
    public TextWidget? singleHintCoinText;
    public TextWidget? fullWordCoinText;

    protected override void BeforeFirstFrame()
    {
        // The prices are read only here, so the economy must be set before the first frame;
        // without it the captions keep the text they have.
        if (coinEconomy == null) return;
        SetPrice(timeFreezeCoinText, coinEconomy.coinsRequiredForTimeFreezePowerup);
        SetPrice(singleHintCoinText, coinEconomy.coinsRequiredForSingleLetterHintPowerup);
        SetPrice(fullWordCoinText, coinEconomy.coinsRequiredForFullWordPowerup);
    }

    public void OnSingleLetterHintButtonPressed() => Use(PowerupType.SingleHint);

    public void OnHintButtonPressed() => Use(PowerupType.FullWord);

    public void OnTimeFreezeButtonPressed() => Use(PowerupType.TimeFreeze);

    /// <summary>Time stops before anyone hears of the pause.</summary>
    public void OnPauseButtonPressed()
    {
        GameEvents.PlayButtonPressFX.Raise();
        Clock.TimeScale = 0;
        GameEvents.OnGamePaused.Raise(true);
    }

    private static void Use(PowerupType type)
    {
        GameEvents.PlayButtonPressFX.Raise();
        GameEvents.OnPowerupUsed.Raise(type);
    }

    private static void SetPrice(TextWidget? caption, int price)
    {
        // Plain digits in every culture: a price of 1200 shows as 1200.
        if (caption != null) caption.Text = price.ToString(CultureInfo.InvariantCulture);
    }
}
