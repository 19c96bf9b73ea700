using Quorvane.Host;
using Quorvane.MainMenu;

namespace Quorvane.Tests;

public sealed class MainMenuTests
{
    private static TestGame OpenMenu()
    {
        var game = new TestGame();
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(QuorvaneGame.FirstScene);
        game.Player.Step();
        return game;
    }

    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("GameScene", true)]
    [InlineData("WordBook", true)]
    [InlineData("gamescene", false)]
    [InlineData("", false)]
    public void The_launcher_check_of_a_scene_name_agrees_with_the_scenes_installed(string name, bool exists)
    {
        using var game = new TestGame();
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        Assert.Equal(exists, game.Host.HasScene(name));
        Assert.Equal(exists, QuorvaneGame.HasScene(name));
    }

    [Fact]
    public void The_game_opens_on_the_menu_and_play_leads_to_a_running_game_screen()
    {
        using var game = OpenMenu();
        Assert.Equal("MainMenu", game.Scene.Name);
        var loads = new EventLog().Watch(GameEvents.LoadLevel, "load");
        var machine = game.Find<ButtonController>().playButton!;

        game.Player.Click(game.Button("PlayButton"));

        Assert.True(machine.GetFlag(ButtonController.PlayAnimParameterName));
        Assert.Equal("GameScene", game.Scene.Name);
        game.Player.Run(0.2f);
        Assert.Equal(["load(1)"], loads.Entries);
        Assert.Equal(1, GameEvents.CurrentLevel);
    }

    [Fact]
    public void Without_the_menu_controller_play_only_sets_the_flag_that_drives_the_press_animation()
    {
        using var game = OpenMenu();
        game.Find<MainMenuController>().Enabled = false;
        Assert.False(MainMenuEvents.OnPlayPressed.HasSubscribers);

        game.Player.Click(game.Button("PlayButton"));
        game.Player.Step(3);

        var machine = game.Find<ButtonController>().playButton!;
        Assert.True(machine.GetFlag(ButtonController.PlayAnimParameterName));
        Assert.Equal("Pressed", machine.CurrentStateName);
        Assert.Equal("MainMenu", game.Scene.Name);
    }
}
