using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Interstitials after levels played through on the real play screen, with the real level chain.</summary>
public sealed class InterstitialTests
{
    private const float CloseDelay = 2f;

    /// <summary>
    /// Plays from the given level, completing each level by finding its words, then taking the next move
    /// ("N" next, "R" replay); returns the levels whose completion brought an interstitial.
    /// </summary>
    private static List<int> Play(int start, string moves, AdSettings settings)
    {
        var levels = Levels.Store(Enumerable.Range(0, 9).Select(_ => Levels.Of(Difficulty.Easy, "CAT", "DOG")).ToArray());
        using var screen = new PlayScreen(levels, progress: $$"""{"coins": 200, "currentLevel": {{start}}, "maxLevelReached": {{start}}, "levels": []}""",
            ads: settings);
        var ads = screen.Game.Host.Services.Ads;
        var shownAfter = new List<int>();
        foreach (var move in moves + ".")
        {
            screen.FindAllWords();
            screen.Player.Step();
            Assert.True(screen.IsShown("LevelCompletePanel"));
            if (ads.FullWindow.Kind == FullWindowAd.Interstitial)
            {
                shownAfter.Add(GameEvents.CurrentLevel);
                Assert.True(screen.Game.Host.IsApplicationPaused);
                ads.Close();
                Assert.True(ads.CoversWindow); // no close button before the delay
                screen.Player.Run(CloseDelay);
                ads.Close();
                screen.Player.Step();
                Assert.False(screen.Game.Host.IsApplicationPaused);
                Assert.Equal(1f, screen.Clock.TimeScale);
                Assert.True(screen.IsShown("LevelCompletePanel"));
            }
            screen.Player.Run(2f);
            if (move == 'N') screen.Click("LevelCompletePanel/NextButton");
            else if (move == 'R') screen.Click("LevelCompletePanel/ReplayButton");
        }
        return shownAfter;
    }

    private static AdSettings Settings(bool filled = true, float loadDelay = 0.5f) => new()
    {
        InitialisationDelay = 0.2f,
        LoadDelay = loadDelay,
        InterstitialCloseDelay = CloseDelay,
        HasInterstitial = filled,
    };

    [Theory]
    [InlineData(1, "NNNNNN", new[] { 4, 7 })] // loaded after 3 and after 6; never the first after start
    [InlineData(6, "RN", new[] { 6, 7 })] // a replay of 6 is loaded after 6
    [InlineData(4, "NN", new int[0])]
    public void A_level_ends_with_an_interstitial_when_the_level_before_it_was_a_multiple_of_three(int start, string moves, int[] expected)
    {
        Assert.Equal(expected, Play(start, moves, Settings()));
    }

    [Theory]
    [InlineData(false, 0.5f)] // nothing to give
    [InlineData(true, 100f)] // still loading when due
    public void No_interstitial_is_shown_when_the_service_has_none_ready(bool filled, float loadDelay)
    {
        Assert.Empty(Play(1, "NNNN", Settings(filled, loadDelay)));
    }
}
