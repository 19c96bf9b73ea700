/*
 * Plays a two-word level with a chosen coin balance, presses a power-up button and checks what
 * follows. Results are read in several places: the events raised, the coins in the stats, the text
 * on screen and the saved PlayerStats.json. One test covers both sides of each price, one the
 * price labels, and one the order of the events within a single purchase.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Buying the three power-ups with the coins of the progress record.</summary>
public sealed class PurchaseTests
{
    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces the insertion, so
    /// Screen(45) writes "coins": 45. A beforeStart action can subscribe to events ahead of the
    /// scene's own handlers.
    /// </summary>
    private static PlayScreen Screen(int coins, Action? beforeStart = null) => new(
        Levels.Store(Levels.Of(Difficulty.Easy, "CAT", "DOG")),
        progress: $$"""{"coins": {{coins}}, "currentLevel": 1, "maxLevelReached": 1, "levels": []}""",
        beforeStart: beforeStart);

    /// <summary>
    /// Each price is tried at the exact amount and at one coin less, such as 20 and 19. A null
    /// effect means that no hint or freeze event may be raised.
    /// </summary>
    [Theory]
    [InlineData("SingleLetterHintButton", 20, false, "hint SingleLetter")]
    [InlineData("FullWordHintButton", 50, false, "hint FullWord")]
    [InlineData("TimeFreezeButton", 40, false, "freeze 10")]
    [InlineData("SingleLetterHintButton", 19, true, null)]
    [InlineData("FullWordHintButton", 49, true, null)]
    [InlineData("TimeFreezeButton", 39, true, null)]
    public void A_balance_equal_to_the_price_buys_to_zero_and_one_coin_less_sends_to_the_ad_offer(string button, int coins, bool tooDear, string? effect)
    {
        using var screen = Screen(coins);
        // Read once the screen is up, so a save made during start-up cannot be mistaken for one
        // made by the click.
        var fileBefore = screen.Game.Data.Files.GetValueOrDefault("PlayerStats.json");
        var offers = 0;
        var effects = new List<string>();
        GameEvents.ShowAdsPanel.Subscribe(() => offers++);
        GameEvents.OnHintRequested.Subscribe(type => effects.Add($"hint {type}"));
        GameEvents.OnFreezeTime.Subscribe(seconds => effects.Add($"freeze {seconds}"));

        screen.Click($"PowerupStrip/{button}");
        // Three seconds of frames give the coin text time to settle on the new balance before it
        // is compared.
        screen.Player.Run(3f);

        Assert.Equal(tooDear ? 1 : 0, offers);
        Assert.Equal(effect == null ? [] : [effect], effects);
        Assert.Equal(tooDear ? coins : 0, screen.Stats.Coins);
        Assert.Equal(tooDear ? coins.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", screen.Coins);
        var file = screen.Game.Data.Files["PlayerStats.json"];
        // A refused purchase must leave the saved text exactly as it was, while a paid one must
        // have written the zero balance.
        if (tooDear) Assert.Equal(fileBefore, file);
        else Assert.Contains("\"coins\": 0,", file, StringComparison.Ordinal);
    }

    [Fact]
    public void Each_power_up_shows_its_own_price()
    {
        using var screen = Screen(200);
        string Price(string button) => screen.Object($"PowerupStrip/{button}/Price").Get<TextWidget>()!.Text!;
        Assert.Equal(["20", "50", "40"], new[] { Price("SingleLetterHintButton"), Price("FullWordHintButton"), Price("TimeFreezeButton") });
    }

    [Fact]
    public void A_purchase_sounds_asks_pays_shows_saves_and_only_then_takes_effect()
    {
        // Watching before the scene is built, so each event is logged as it is raised, ahead of its handlers.
        var log = new EventLog();
        using var screen = Screen(100, () =>
        {
            log.Watch(GameEvents.PlayButtonPressFX, "press")
                .Watch(GameEvents.OnPowerupUsed, "use")
                .Watch(GameEvents.OnSavePlayerStats, "save")
                .Watch(GameEvents.OnFreezeTime, "freeze");
            GameEvents.UpdatePlayerCoinsInUI.Subscribe((from, by, how) => log.Entries.Add($"coins {from} {by} {how}"));
        });
        // Drops what was raised while the scene was being built, leaving only the events of the
        // click.
        log.Entries.Clear();

        screen.Click("PowerupStrip/TimeFreezeButton");

        // The coin event carries the balance before the purchase and the amount taken, 100 and 40,
        // which leaves the 60 checked below.
        Assert.Equal(["press", "use(TimeFreeze)", "coins 100 40 Deduct", "save(Quorvane.PlayerStats)", "freeze(10)"], log.Entries);
        Assert.Equal(60, screen.Stats.Coins);
    }
}
