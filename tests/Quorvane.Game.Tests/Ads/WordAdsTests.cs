/*
 * Checks the words the ads wear against the level catalogue, first by asking WordAds for a run of
 * dates, then through a running PlayScreen. The screen test holds one creatives object and reads
 * it before and after a change of level, so its order counts: frames run for the ads to load, a
 * video is presented, and it is closed before level 2 is raised.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>What the ads show: the game's own words, labelled as its own.</summary>
public sealed class WordAdsTests
{
    private static readonly WordCatalogue Catalogue = new(GameContent.LevelStore(GameContent.DefaultContentRoot));

    [Fact]
    public void The_word_of_the_day_holds_all_day_and_changes_the_next_and_a_year_of_days_repeats_no_word()
    {
        var day = new DateOnly(2026, 12, 24);
        Assert.Equal(WordAds.WordOfTheDay(Catalogue, day)!.Word, WordAds.WordOfTheDay(Catalogue, day)!.Word);
        // The window runs from 24 December 2026 to 23 December 2027, so it also proves that
        // crossing the new year brings back no word.
        var year = Enumerable.Range(0, 365).Select(i => WordAds.WordOfTheDay(Catalogue, day.AddDays(i))!.Word).ToList();
        Assert.Equal(year.Count, year.Distinct().Count());
    }

    [Fact]
    public void The_game_screen_dresses_the_ads_in_its_words_the_banner_the_level_s_longest_three_and_a_word_of_another_level()
    {
        using var screen = new PlayScreen(ads: AdsGame.Quick());
        var ads = screen.Game.Host.Services.Ads;
        var look = ads.Creatives;
        var level1 = Catalogue.Level(1)!;
        screen.Player.Run(1.5f); // the banner loads and shows
        Assert.True(ads.Banner.Visible);
        ads.PresentVideo();

        Assert.Equal("From Quorvane's word list", look.Label);
        Assert.Equal("Word of the day", look.BannerTitle);
        var today = WordAds.WordOfTheDay(Catalogue, screen.Game.Host.Services.Today())!;
        Assert.Equal((today.Word, today.Data.meaning), (look.Banner!.Heading, look.Banner.Body));
        Assert.Equal(["RABBIT", "FISH", "BIRD"], look.Interstitial.Select(c => c.Heading));
        Assert.Equal(level1.words[0].meaning, look.Interstitial[0].Body);
        // Kept to compare with the video shown after the level changes.
        var video = look.Video!;
        Assert.DoesNotContain(video.Heading, level1.words.Select(w => w.word));
        // The mark must begin exactly where the word stands in the detail text, which may write it
        // in another case.
        Assert.Equal(video.Heading.ToLowerInvariant(), video.Detail.Substring(video.DetailMarkStart, video.Heading.Length).ToLowerInvariant());

        ads.Close();
        GameEvents.LoadLevel.Raise(2);
        screen.Player.Run(1f); // the next video loads
        ads.PresentVideo();
        Assert.Equal(["APPLE", "GRAPE", "PEAR"], look.Interstitial.Select(c => c.Heading));
        Assert.NotEqual(video.Heading, look.Video!.Heading);
        Assert.DoesNotContain(look.Video.Heading, Catalogue.Level(2)!.words.Select(w => w.word));
    }
}
