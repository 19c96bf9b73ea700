using System.Globalization;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Tells the player about the power-ups: each button's tooltip says what it does, what it costs and the key
/// or pad button that buys it (the pad's while the pad is in use), and a power-up the balance cannot pay
/// for is dimmed. A dimmed one still takes the press, which opens the
/// offer of coins.
/// </summary>
public sealed class PowerupAffordance : Component, IRunsEveryFrame, IKnowsNextChange
{
    public CoinEconomy? coinEconomy;
    public PlayerStats? playerStats;
    public ButtonWidget? singleHintButton;
    public ButtonWidget? fullWordButton;
    public ButtonWidget? timeFreezeButton;
    public Rgba tooDearTint = new(1, 1, 1, 0.45f);
    public float freezeSeconds = 10;

    private int _shownFor = int.MinValue;
    private bool? _describedForPad;

    protected override void BeforeFirstFrame() => DescribeAll();

    private void DescribeAll()
    {
        var pad = Host.Input.PadInUse;
        _describedForPad = pad;
        if (coinEconomy == null) return;
        Describe(singleHintButton, "Shows the first letter of a word", coinEconomy.coinsRequiredForSingleLetterHintPowerup, pad);
        Describe(fullWordButton, "Shows a whole word", coinEconomy.coinsRequiredForFullWordPowerup, pad);
        Describe(timeFreezeButton, string.Create(CultureInfo.InvariantCulture, $"Stops the clock for {freezeSeconds:0} s"),
            coinEconomy.coinsRequiredForTimeFreezePowerup, pad);
    }

    /// <summary>Still while its buttons show the coins there are, for the device in use.</summary>
    public double SecondsToNextChange()
    {
        var current = Host.Input.PadInUse == _describedForPad && ((playerStats?.Coins ?? 0) == _shownFor || coinEconomy == null);
        return current ? double.PositiveInfinity : 0;
    }

    public void EveryFrame()
    {
        if (Host.Input.PadInUse != _describedForPad) DescribeAll();
        var coins = playerStats?.Coins ?? 0;
        if (coins == _shownFor || coinEconomy == null) return;
        _shownFor = coins;
        Dim(singleHintButton, coins < coinEconomy.coinsRequiredForSingleLetterHintPowerup);
        Dim(fullWordButton, coins < coinEconomy.coinsRequiredForFullWordPowerup);
        Dim(timeFreezeButton, coins < coinEconomy.coinsRequiredForTimeFreezePowerup);
    }

    /// <summary>Whether a button shows as too dear.</summary>
    public bool IsDimmed(ButtonWidget button) => button.Object.Look.tint.a < 1;

    private static void Describe(ButtonWidget? button, string what, int price, bool pad)
    {
        if (button == null) return;
        var key = ActionBindings.Name(button.Shortcut, pad);
        button.Tooltip = string.Create(CultureInfo.InvariantCulture, $"{what} \u2013 {price} coins ({key})");
    }

    private void Dim(ButtonWidget? button, bool tooDear)
    {
        if (button == null) return;
        button.Object.Look = button.Object.Look with { tint = tooDear ? tooDearTint : Rgba.White };
    }
}
