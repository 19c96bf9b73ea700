/*
 * Starts a game scene per test and reads the three power-up buttons as the player meets them,
 * through queued input, frame steps and clicks. The first test follows the tooltip: its text
 * changes with the device last used, and it appears only after the button has been hovered or
 * focused for a while. The second changes the coin balance and checks which buttons
 * PowerupAffordance dims and what a click on them then does.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>What the power-up buttons tell before they are pressed: a tooltip each, and a dim look when too dear.</summary>
public sealed class PowerupHelpTests
{
    /// <summary>
    /// The move is only queued, so the caller must step a frame before the button counts as
    /// hovered.
    /// </summary>
    private static void Hover(TestGame game, ButtonWidget button) =>
        game.Host.Input.Queue(new PointerEvent(PointerEventKind.Move, button.Object.Get<UiBox>()!.Rect.Centre));

    [Theory]
    [InlineData("SingleLetterHintButton", "Shows the first letter of a word \u2013 20 coins", "1", "X")]
    [InlineData("FullWordHintButton", "Shows a whole word \u2013 50 coins", "2", "Y")]
    [InlineData("TimeFreezeButton", "Stops the clock for 10 s \u2013 40 coins", "3", "RB")]
    public void Each_power_up_says_what_it_does_costs_and_its_key_or_pad_button_after_a_moment_of_hover_or_focus(string name, string tooltip, string key, string pad)
    {
        using var game = new TestGame().StartGameScene();
        var button = game.Button(name);
        var input = game.Host.Input;
        Assert.Equal($"{tooltip} ({key})", button.Tooltip);
        input.PressPad(PadButton.DPadLeft);
        game.Player.Step();
        Assert.Equal($"{tooltip} ({pad})", button.Tooltip);
        input.PressKey(Key.Left);
        game.Player.Step();
        Assert.Equal($"{tooltip} ({key})", button.Tooltip);

        Hover(game, button);
        game.Player.Step();
        Assert.Same(button, input.HoveredButton);
        // 0.2 s after the hover nothing shows, and 0.3 s later it does, so the delay must end
        // between the two.
        game.Player.Run(0.2f);
        Assert.Null(input.TooltipButton); // not at once
        game.Player.Run(0.3f);
        Assert.Same(button, input.TooltipButton);

        game.Host.Input.Queue(new PointerEvent(PointerEventKind.Move, new Vec2(5, 5)));
        game.Player.Step();
        Assert.Null(input.TooltipButton);

        // The keyboard's focus shows it the same way, also while the game is paused.
        game.Host.Clock.TimeScale = 0;
        // With TimeScale at 0 the tooltip still comes, so its delay cannot be counted in scaled
        // game time.
        input.FocusedButton = button;
        game.Player.Run(0.5f);
        Assert.Same(button, input.TooltipButton);
    }

    [Fact]
    public void A_power_up_the_balance_cannot_pay_for_is_dimmed_and_still_opens_the_coin_offer()
    {
        using var game = new TestGame().StartGameScene();
        var help = game.Find<PowerupAffordance>();
        var letter = game.Button("SingleLetterHintButton");
        var word = game.Button("FullWordHintButton");
        var freeze = game.Button("TimeFreezeButton");
        Assert.False(help.IsDimmed(letter) || help.IsDimmed(word) || help.IsDimmed(freeze), "200 coins pay for all");

        // 45 covers the letter at 20 and the freeze at 40 but not the word at 50, so just the
        // middle one dims.
        game.Assets!.PlayerStats.SetCoins(45);
        game.Player.Step();
        Assert.Equal([false, true, false], new[] { letter, word, freeze }.Select(help.IsDimmed));

        var offers = 0;
        GameEvents.ShowAdsPanel.Subscribe(() => offers++);
        // Dimmed does not mean disabled: the click raises the offer and takes no coins.
        game.Player.Click(word);
        Assert.Equal(1, offers);
        Assert.Equal(45, game.Assets.PlayerStats.Coins);

        game.Player.Click(game.Button("Cancel"));
        game.Player.Click(freeze); // 45 pays for 40, and 5 is too little for anything
        Assert.Equal(5, game.Assets.PlayerStats.Coins);
        game.Player.Step();
        Assert.Equal([true, true, true], new[] { letter, word, freeze }.Select(help.IsDimmed));
    }
}
