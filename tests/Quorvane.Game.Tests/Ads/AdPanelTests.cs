/*
 * Follows the coin offer on the full play screen with a player who has 10 coins. A click on a
 * power-up opens the ad panel and stops the clock, and the Watch button asks the ad service for a
 * video. The tests then check the coins in memory, on screen and in the saved file, along with the
 * panel, the time scale and the host's pause. Opening the panel sets the time scale to 0 without
 * raising OnGamePaused, while a playing video pauses the host itself.
 */
using System.Text.Json;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The coin offer on the real play screen: a power-up the player cannot afford, the ad panel, the video.</summary>
public sealed class AdPanelTests
{
    /// <summary>
    /// Ten coins are too few for any of the three power-ups clicked here, so each click leads to
    /// the offer and spends nothing.
    /// </summary>
    private const string TenCoins = """{"coins": 10, "currentLevel": 1, "maxLevelReached": 1, "levels": []}""";

    private static PlayScreen Screen(AdSettings ads) =>
        new(Levels.Store(Levels.Of(Difficulty.Easy, "CAT", "DOG")), progress: TenCoins, ads: ads);

    private static AdSettings Video(bool filled = true, float loadDelay = 0.5f, bool rewardAfterClose = false) => new()
    {
        InitialisationDelay = 0.2f,
        LoadDelay = loadDelay,
        VideoLength = 4f,
        HasRewardedVideo = filled,
        RewardAfterClose = rewardAfterClose,
    };

    /// <summary>
    /// Reads the coins from the saved file, not from the live stats, so a reward that was added but
    /// not written would be noticed.
    /// </summary>
    private static int SavedCoins(PlayScreen screen)
    {
        using var file = JsonDocument.Parse(screen.Game.Data.Files["PlayerStats.json"]);
        return file.RootElement.GetProperty("coins").GetInt32();
    }

    [Theory]
    [InlineData("SingleLetterHintButton")]
    [InlineData("FullWordHintButton")]
    [InlineData("TimeFreezeButton")]
    public void A_power_up_too_dear_opens_the_ad_panel_and_stops_the_clock_without_pausing_the_game(string button)
    {
        using var screen = Screen(Video());
        var paused = new List<bool>();
        GameEvents.OnGamePaused.Subscribe(paused.Add);

        screen.Click($"PowerupStrip/{button}");
        // The time bar is read after the click and again 3 s later; an equal value proves that the
        // level's clock stands still behind the panel.
        var bar = screen.BarValue;
        screen.Player.Run(3f);

        Assert.True(screen.IsShown("AdPanel"));
        Assert.Equal(0f, screen.Clock.TimeScale);
        Assert.Equal(bar, screen.BarValue);
        Assert.Empty(paused);
        Assert.False(screen.IsShown("PausePanel"));
        Assert.Equal(10, screen.Stats.Coins);
    }

    /// <summary>
    /// The video lasts 4 s: 4.1 s earns the reward, 10 + 100 = 110, and 2 s leaves 10, whichever
    /// order the service reports reward and close in. With no video, or one needing 30 s to load,
    /// nothing plays.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 4.1f, false, true, 110)] // watched to the end
    [InlineData(true, 0.5f, 4.1f, true, true, 110)] // the reward reported after the close
    [InlineData(true, 0.5f, 2f, false, true, 10)] // closed early
    [InlineData(true, 0.5f, 2f, true, true, 10)]
    [InlineData(false, 0.5f, 4.1f, false, false, 10)] // no video to give
    [InlineData(true, 30f, 4.1f, false, false, 10)] // the video still loading
    public void The_coin_video_pays_100_and_saves_only_when_watched_to_the_end(
        bool filled, float loadDelay, float watchFor, bool rewardAfterClose, bool plays, int coins)
    {
        using var screen = Screen(Video(filled, loadDelay, rewardAfterClose));
        var ads = screen.Game.Host.Services.Ads;
        var saved = SavedCoins(screen);
        // Start-up and loading take 0.2 + 0.5 = 0.7 s, so after one second the video is ready
        // unless its load delay is the long one.
        screen.Player.Run(1f);

        screen.Click("PowerupStrip/FullWordHintButton");
        screen.Click("AdPanel/Watch");
        Assert.Equal(plays, ads.CoversWindow);
        Assert.Equal(plays, screen.Game.Host.IsApplicationPaused);
        screen.Player.Run(watchFor);
        ads.Close();
        // Leaves time for a reward reported after the close, and for the on-screen coin count to
        // reach its final value.
        screen.Player.Run(3f);

        Assert.Equal(coins, screen.Stats.Coins);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.Coins);
        Assert.Equal(coins == 10 ? saved : coins, SavedCoins(screen));
        // Any close hides the panel; with nothing shown it waits for cancel, the clock still stopped.
        Assert.Equal(!plays, screen.IsShown("AdPanel"));
        Assert.Equal(plays ? 1f : 0f, screen.Clock.TimeScale);
        Assert.False(screen.Game.Host.IsApplicationPaused);
    }

    [Fact]
    public void The_back_key_closes_the_ad_panel_like_cancel_and_then_pauses_as_usual()
    {
        using var screen = Screen(Video());
        var paused = new List<bool>();
        GameEvents.OnGamePaused.Subscribe(paused.Add);
        screen.Click("PowerupStrip/TimeFreezeButton");

        // The first press is used up by the open panel and raises no pause event; only the second,
        // with the panel gone, reaches the usual pause.
        screen.Player.PressBack();
        Assert.False(screen.IsShown("AdPanel"));
        Assert.Equal(1f, screen.Clock.TimeScale);
        Assert.Empty(paused);
        Assert.Equal(10, screen.Stats.Coins);

        screen.Player.PressBack();
        Assert.Equal([true], paused);
        Assert.True(screen.IsShown("PausePanel"));
    }
}
