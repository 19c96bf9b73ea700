/*
 * Plays a timed level for a set number of seconds, finds all its words and compares the
 * level-complete panel with the stats event raised for the same result. Loading a level afterwards
 * must hide the panel and empty its stars.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The level-complete panel: what it pays for the stars kept, and what it records.</summary>
public sealed class RewardTests
{
    private static LevelData Record() => Levels.Timed();

    /// <summary>
    /// The coins follow 30 + 20 for each star: 3 stars give 90, 2 give 70, 1 gives 50 and none
    /// gives 30.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 90)]
    [InlineData(35, 2, 70)]
    [InlineData(55, 1, 50)]
    [InlineData(75, 0, 30)]
    public void The_panel_fills_a_star_for_each_kept_and_records_what_it_shows(int secondsPlayed, int stars, int coins)
    {
        using var screen = PlayScreen.Of(Record());
        // With frames of one second, the number of steps below equals the seconds played.
        screen.RestartCountdown(1f);
        screen.Player.Step(secondsPlayed);
        var recorded = new List<string>();
        GameEvents.UpdatePlayerStats.Subscribe(i => recorded.Add($"level {i.level}: {i.starsCollected} stars, {i.coinsCollected} coins"));
        var panel = screen.Game.Find<LeveCompletePanel>();
        var slots = panel.starImages.Select(s => s.Object.Parent!.Get<AnimationMachine>()!).ToList();

        // Back to short frames before the panel opens, since a one-second frame could carry the
        // star animations past the StarWait state checked below.
        screen.Player.FrameTime = 1f / 60f;
        screen.FindAllWords();
        Assert.True(screen.IsShown("LevelCompletePanel"));
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.coinText!.Text);
        screen.Player.Step();

        Assert.Equal([$"level 1: {stars} stars, {coins} coins"], recorded);
        // Each kept star's slot heard "StarAchieved": its star waits for the panel to come in, then pops.
        Assert.Equal(stars, slots.Count(m => m.CurrentStateName == "StarWait"));
        Assert.Equal(stars, panel.starImages.Count(s => s.Picture == panel.fullStarImage));

        GameEvents.LoadLevel.Raise(1);
        Assert.False(screen.IsShown("LevelCompletePanel"));
        Assert.All(panel.starImages, s => Assert.Equal(panel.emptyStarImage, s.Picture));
    }
}
