/*
 * Sends single keys to a running game screen and checks that they act as the matching buttons do,
 * through the events raised, the pause panel and the clock's time scale.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The game screen's keys: 1 2 3 for the power-ups, P to pause and to resume.</summary>
public sealed class ShortcutTests
{
    private static void Press(PlayScreen screen, Key key)
    {
        screen.Game.Host.Input.PressKey(key);
        screen.Player.Step();
    }

    [Theory]
    [InlineData(Key.Digit1, PowerupType.SingleHint)]
    [InlineData(Key.Digit2, PowerupType.FullWord)]
    [InlineData(Key.Digit3, PowerupType.TimeFreeze)]
    public void A_number_key_uses_its_power_up_as_its_button_does_and_not_while_a_panel_covers_it(Key key, PowerupType type)
    {
        using var screen = new PlayScreen();
        var used = new EventLog().Watch(GameEvents.OnPowerupUsed, "used").Watch(GameEvents.PlayButtonPressFX, "click");
        Press(screen, key);
        // The order matters: the button's click sound is raised before the power-up reports its
        // use.
        Assert.Equal(["click", $"used({type})"], used.Entries);

        Press(screen, Key.P);
        Press(screen, key);
        Assert.Equal(["click", $"used({type})", "click"], used.Entries); // the pause button's own click, nothing from the covered strip
    }

    [Fact]
    public void P_pauses_and_P_again_resumes()
    {
        using var screen = new PlayScreen();
        Press(screen, Key.P);
        Assert.Equal(0, screen.Clock.TimeScale);
        Assert.True(screen.IsShown("PausePanel"));
        // The time scale is 0 here, so this second press shows that keys are still handled while
        // game time stands still.
        Press(screen, Key.P);
        Assert.Equal(1, screen.Clock.TimeScale);
        Assert.False(screen.IsShown("PausePanel"));
    }
}
