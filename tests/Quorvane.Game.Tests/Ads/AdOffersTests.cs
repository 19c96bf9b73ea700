/*
 * Drives the ad offers of the game screen through AdsGame: the banner, interstitials at level end,
 * the coin video and the time offer. Tests raise level events or press buttons, run the clock past
 * the short delays of AdsGame.Quick, close the ad, then check the event log, the time scale, the
 * host's pause and which ad covers the window. The log also watches OnGamePaused, so an exact
 * match on its entries shows too that an ad did not raise the game's own pause event.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class AdOffersTests
{
    [Fact]
    public void The_banner_comes_up_at_the_bottom_a_game_second_after_the_ads_start()
    {
        // The constructor has already run 0.3 s, past the 0.1 s start-up delay, so the ads are
        // started while the banner is still waiting for its second.
        using var game = new AdsGame();
        Assert.True(game.Ads.IsStarted);
        Assert.False(game.Ads.Banner.Visible);

        game.Player.Run(1f);
        Assert.Equal(new BannerState(true, true, BannerPosition.Bottom, BannerSize.Adaptive, "Your ad here"), game.Ads.Banner);
    }

    /// <summary>
    /// The level that counts is the one loaded before the finished one: 3 then 4 is due because of
    /// 3, and a replay, 6 then 6, because of the first 6. 4 then 5 is not due, nor is the opening
    /// level with no loads after it. A due ad that the service cannot fill leaves the game
    /// unpaused.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true, false)]
    [InlineData(new[] { 3, 4 }, true, true)]
    [InlineData(new[] { 6, 7 }, true, true)]
    [InlineData(new[] { 9, 10 }, true, true)]
    [InlineData(new[] { 6, 6 }, true, true)]
    [InlineData(new[] { 4, 5 }, true, false)]
    [InlineData(new[] { 3, 4 }, false, false)]
    public void A_level_ends_with_an_interstitial_when_the_level_loaded_before_it_was_a_multiple_of_three(int[] loads, bool filled, bool shown)
    {
        var settings = AdsGame.Quick();
        settings.HasInterstitial = filled;
        using var game = new AdsGame(settings);
        game.Play(loads);
        game.CompleteLevel();
        game.Player.Step();

        Assert.Equal(shown ? FullWindowAd.Interstitial : FullWindowAd.None, game.Ads.FullWindow.Kind);
        Assert.Equal(shown, game.Game.Host.IsApplicationPaused);
    }

    [Fact]
    public void A_closed_interstitial_restores_the_time_scale_and_the_next_one_loads()
    {
        using var game = new AdsGame();
        game.Play(3, 4);
        game.CompleteLevel();
        // The scale is set to 0 by hand to show that closing puts it back to 1. The half second
        // that follows is the close delay, which has to pass before Close takes effect.
        game.Game.Host.Clock.TimeScale = 0;
        game.Player.Run(0.5f);
        game.Ads.Close();

        Assert.False(game.Game.Host.IsApplicationPaused);
        Assert.Equal(1f, game.TimeScale);
        // The next interstitial takes the 0.1 s load delay after the close; without this run, none
        // would be ready for level 7.
        game.Player.Run(0.1f);
        Assert.True(game.Ads.InterstitialReady);
        game.Play(6, 7);
        game.CompleteLevel();
        Assert.Equal(FullWindowAd.Interstitial, game.Ads.FullWindow.Kind);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_coin_video_pays_100_once_whichever_of_reward_and_close_comes_first_and_spares_the_interstitial(bool rewardAfterClose)
    {
        var settings = AdsGame.Quick();
        settings.RewardAfterClose = rewardAfterClose;
        using var game = new AdsGame(settings);
        var coins = game.Game.Assets!.PlayerStats.Coins;
        // Makes an interstitial due at the end of level 4, so that the video can be seen to take
        // its place.
        game.Play(3, 4);

        game.WatchForCoins();
        Assert.Equal(FullWindowAd.RewardedVideo, game.Ads.FullWindow.Kind);
        Assert.True(game.Game.Host.IsApplicationPaused);
        // Runs the full 1 s video length, so the reward is earned before the close; the extra step
        // after Close lets a reward reported late arrive.
        game.Player.Run(1f);
        game.Ads.Close();
        game.Player.Step();

        Assert.Equal(["AddCoins(100)"], game.Log.Entries);
        Assert.Equal(coins + 100, game.Game.Assets.PlayerStats.Coins);
        Assert.False(game.Panel.ShownSelf);
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.Game.Host.IsApplicationPaused);

        // The watched video uses up the interstitial due after level 3, but only that one: the
        // next, due after level 6, shows again.
        game.CompleteLevel();
        Assert.Equal(FullWindowAd.None, game.Ads.FullWindow.Kind);
        game.Play(6, 7);
        game.CompleteLevel();
        Assert.Equal(FullWindowAd.Interstitial, game.Ads.FullWindow.Kind);
    }

    [Fact]
    public void A_coin_video_closed_early_pays_nothing_but_closes_the_panel()
    {
        using var game = new AdsGame();
        game.WatchForCoins();
        // Half of the 1 s video: it can be closed this early, but the reward is not earned.
        game.Player.Run(0.5f);
        game.Ads.Close();

        Assert.Empty(game.Log.Entries);
        Assert.False(game.Panel.ShownSelf);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void Cancelling_the_ad_panel_restores_the_time_scale_and_grants_nothing()
    {
        using var game = new AdsGame();
        GameEvents.ShowAdsPanel.Raise();
        Assert.True(game.Panel.ShownSelf);
        Assert.Equal(0f, game.TimeScale);

        game.Player.Click(game.Button("Cancel"));
        Assert.False(game.Panel.ShownSelf);
        Assert.Equal(1f, game.TimeScale);
        Assert.Empty(game.Log.Entries);
        Assert.Equal(FullWindowAd.None, game.Ads.FullWindow.Kind);
    }

    /// <summary>
    /// The first 50 s come with the button press, before any video ends. A watched video adds a
    /// second grant; with no video to show, Close changes nothing and the log keeps one entry. The
    /// due interstitial is spared in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_time_offer_grants_50_s_at_once_again_when_a_video_pays_and_spares_the_interstitial(bool hasVideo, int grants)
    {
        var settings = AdsGame.Quick();
        settings.HasRewardedVideo = hasVideo;
        using var game = new AdsGame(settings);
        game.Play(3, 4);

        game.Offers.OnWatchAdForTimeButtonPressed();
        Assert.Equal(["AddTime(50)"], game.Log.Entries);
        game.Player.Run(1f);
        game.Ads.Close();

        Assert.Equal(Enumerable.Repeat("AddTime(50)", grants), game.Log.Entries);
        game.CompleteLevel();
        Assert.Equal(FullWindowAd.None, game.Ads.FullWindow.Kind);
    }

    [Fact]
    public void Before_the_ads_have_started_the_offers_show_nothing_and_the_panel_waits_for_cancel()
    {
        var settings = AdsGame.Quick();
        // Far longer than the roughly 2.3 s the test runs, so the ads never start. The panel then
        // stays open with the clock at 0, since no ad closes to dismiss it.
        settings.InitialisationDelay = 100f;
        using var game = new AdsGame(settings);
        game.Play(3, 4);

        game.WatchForCoins();
        game.CompleteLevel();
        game.Player.Run(2f);

        Assert.Equal(FullWindowAd.None, game.Ads.FullWindow.Kind);
        Assert.False(game.Ads.Banner.Visible);
        Assert.True(game.Panel.ShownSelf);
        Assert.Equal(0f, game.TimeScale);
        Assert.Empty(game.Log.Entries);
    }

    [Fact]
    public void Starting_the_provider_a_second_time_still_pays_a_coin_video_once()
    {
        using var game = new AdsGame();
        // A second start must not add a second reward listener, or one video would log
        // AddCoins(100) twice. The 0.3 s run covers start-up and loading again.
        game.Game.Find<AdsScript>().InitializeAds(() => { });
        game.Player.Run(0.3f);

        game.WatchForCoins();
        game.Player.Run(1f);
        game.Ads.Close();
        game.Player.Run(0.2f);

        Assert.Equal(["AddCoins(100)"], game.Log.Entries);
    }

    [Fact]
    public void The_game_screen_loaded_again_gets_its_ads_again_and_the_old_screen_hears_nothing()
    {
        using var game = new AdsGame();
        void WatchOneVideo()
        {
            game.WatchForCoins();
            game.Player.Run(1f);
            game.Ads.Close();
            game.Player.Run(0.2f);
        }

        WatchOneVideo();
        game.Game.Host.LoadScene(GameScene.Name);
        // Gives the new screen's ads time to start and load, 0.1 s each. A third entry in the log
        // would mean that the old screen still answered the second video.
        game.Player.Run(0.5f);
        WatchOneVideo();

        Assert.Equal(["AddCoins(100)", "AddCoins(100)"], game.Log.Entries);
    }

    [Fact]
    public void The_panel_starts_hidden_over_a_blocking_veil_with_its_offer()
    {
        using var game = new AdsGame();
        var panel = game.Panel;
        Assert.False(panel.ShownSelf);
        Assert.True(panel.Get<ImageWidget>()!.BlocksPointer);
        // Only the card's direct children are read, and those without text are dropped, so labels
        // nested inside the buttons do not appear in the list.
        var texts = panel.FindChild("Card")!.Children.Select(c => c.Get<TextWidget>()?.Text).Where(t => t != null);
        Assert.Equal(["Need more coins?", "Watch a short video for 100 coins"], texts);
        Assert.Equal("video", game.Button("Watch").Object.FindChild("Icon")!.Get<ImageWidget>()!.Picture.Name);
    }
}
