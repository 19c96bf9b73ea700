using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// The main menu at rest lets the loop sleep, its settings panel open or not, and what changes it (a key,
/// a click, the window's own full-screen key) ends the rest and shows on the next step.
/// </summary>
public sealed class MainMenuRestTests
{
    private const float Frame = 1f / 60;

    private static Vec2 SettingsCentre(TestGame game) => game.Button("SettingsButton").Object.Get<UiBox>()!.ScreenRect.Centre;

    public static TheoryData<string> Changes => ["the back key", "a click on settings", "the full screen flipped while the settings show"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_menu_rests_until_something_changes_it_and_the_change_shows_on_the_next_step(string change)
    {
        using var game = WordBookPlay.Menu();
        var host = game.Host;
        if (change == "the full screen flipped while the settings show") game.Player.Click(game.Button("SettingsButton"));
        game.Player.Run(1);
        Assert.True(host.SecondsAtRest() > Frame, $"rests {host.SecondsAtRest()} s");

        var changes = game.Scene.Changes;
        switch (change)
        {
            case "the back key": host.Input.PressKey(Key.Escape); break;
            case "a click on settings": host.Input.Queue(new PointerEvent(PointerEventKind.Press, SettingsCentre(game))); break;
            // The window flips it before the step, with no input the game sees: only the switch can tell.
            default: host.Services.Screen.FullScreen = !host.Services.Screen.FullScreen; break;
        }
        Assert.Equal(0, host.SecondsAtRest());
        game.Player.Step();
        if (change == "a click on settings")
        {
            host.Input.Queue(new PointerEvent(PointerEventKind.Release, SettingsCentre(game)));
            game.Player.Step();
            Assert.True(game.Scene.Roots.Single(r => r.Name == "PanelCanvas").FindChild("SettingsPanel")!.ShownSelf);
        }
        Assert.NotEqual(changes, game.Scene.Changes);

        game.Player.Run(1);
        Assert.True(host.SecondsAtRest() > Frame, $"rests {host.SecondsAtRest()} s once the change is shown");
    }
}
