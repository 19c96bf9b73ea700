using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A completed board is seen before the level-complete panel covers it; the completion's events do not wait.</summary>
public sealed class CompletionMomentTests
{
    [Fact]
    public void The_found_lines_pulse_before_the_panel_comes_in_and_the_stars_then_the_coins_land_one_by_one()
    {
        using var screen = PlayScreen.Of(Levels.Of(Difficulty.Easy, "CAT", "DOG"), Levels.Of(Difficulty.Easy, "OWL"));
        var show = screen.Game.Find<LevelCompleteShow>();
        var panel = screen.Object("LevelCompletePanel");
        var slots = screen.Game.Find<LeveCompletePanel>().starImages.Select(s => s.Object.Parent!.Get<AnimationMachine>()!).ToList();
        var coins = screen.Object("LevelCompletePanel/Card/Coins").Get<AnimationMachine>()!;
        var recorded = 0;
        GameEvents.UpdatePlayerStats.Subscribe(_ => recorded++);
        screen.Player.FrameTime = 0.05f;

        screen.FindAllWords();

        // The logic is done at once: the panel is up and the result recorded by the frame's end.
        Assert.True(panel.ShownInTree);
        screen.Player.Step();
        Assert.Equal(1, recorded);
        // What is drawn waits: the board's lines, gone from the grid, pulse as echoes under an unseen panel.
        Assert.Equal(2, show.EchoCount);
        Assert.True(show.IsPulsing);
        Assert.Equal(0f, panel.Look.tint.a);
        Assert.Equal(0f, slots[0].Object.Look.scale);

        screen.Player.Run(1.2f);
        Assert.False(show.IsPulsing);
        Assert.Equal(1f, panel.Look.tint.a);
        Assert.Equal(["StarPop", "StarWait", "StarWait"], slots.Select(m => m.CurrentStateName));
        Assert.Equal("StarWait", coins.CurrentStateName);

        screen.Player.Run(0.7f);
        Assert.All(slots, m => Assert.NotEqual("StarWait", m.CurrentStateName));
        Assert.NotEqual("StarWait", coins.CurrentStateName);

        screen.Click("LevelCompletePanel/NextButton");
        Assert.Equal(0, show.EchoCount); // the next board starts clean
    }
}
