using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Dresses the ad service's ads in the game's own words: the word of the day on the banner, three words of
/// the level on the interstitial that may follow it, and a word from elsewhere in the game on the rewarded
/// video. It changes only what the ads show; when and whether they show stays the ad offers' business.
/// The banner and the video are dressed as they come, so that no level record is read before one is needed.
/// </summary>
public sealed class WordAds : Component
{
    // The words come from every level, not the player's own book, which is empty at first.
    public const string Label = "From Quorvane's word list";
    public const string BannerTitle = "Word of the day";
    public const string InterstitialTitle = "Words from this level";
    public const string VideoTitle = "Word spotlight";

    // Steps through the levels that visit every one of them before any comes again.
    private const int LevelStride = 37;

    public WordCatalogue? words;

    private int _spotlights;
    private LevelData? _playing;

    protected override void WhenCreated()
    {
        var look = Host.Services.Ads.Creatives;
        look.Label = Label;
        look.BannerTitle = BannerTitle;
        look.InterstitialTitle = InterstitialTitle;
        look.VideoTitle = VideoTitle;
    }

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        var ads = Host.Services.Ads;
        if (on)
        {
            ads.OnBanner.Loaded += OnBannerLoaded;
            ads.OnVideo.Opened += OnVideoOpened;
        }
        else
        {
            ads.OnBanner.Loaded -= OnBannerLoaded;
            ads.OnVideo.Opened -= OnVideoOpened;
        }
    }

    /// <summary>
    /// The same word all day, another the next: day by day through the levels, and through each level's words
    /// on each pass.
    /// </summary>
    public static BookWord? WordOfTheDay(WordCatalogue catalogue, DateOnly day)
    {
        var n = day.DayNumber;
        var levels = GameEvents.MaxLevels;
        var level = catalogue.WordsOf(1 + (int)((long)n * LevelStride % levels));
        return level.Count == 0 ? null : level[n / levels % level.Count];
    }

    /// <summary>The interstitial that may follow this level shows three of its words, the longest.</summary>
    public void OnLevelLoaded(LevelData levelData)
    {
        _playing = levelData;
        Host.Services.Ads.Creatives.Interstitial = levelData.words
            .Select((w, i) => (w, i)).OrderByDescending(p => p.w.word.Length).ThenBy(p => p.i).Take(3)
            .Select(p => new AdCopy(p.w.word.ToUpperInvariant(), p.w.meaning)).ToList();
    }

    private void OnBannerLoaded(AdInfo info)
    {
        if (words != null && WordOfTheDay(words, Host.Services.Today()) is { } today) Host.Services.Ads.Creatives.Banner = Copy(today);
    }

    private void OnVideoOpened(AdInfo info)
    {
        if (words != null && Spotlight(_playing) is { } spotlight) Host.Services.Ads.Creatives.Video = Copy(spotlight);
    }

    /// <summary>A word from another level than the one being played, so that the video never gives one away.</summary>
    private BookWord? Spotlight(LevelData? playing)
    {
        var here = new HashSet<string>(playing?.words.Select(w => w.word.ToUpperInvariant()) ?? [], StringComparer.Ordinal);
        var day = Host.Services.Today().DayNumber;
        for (var tries = 0; tries < GameEvents.MaxLevels; tries++)
        {
            var level = words!.WordsOf(1 + (int)(((long)day * LevelStride + ++_spotlights) % GameEvents.MaxLevels));
            if (level.Count == 0 || level.Any(w => here.Contains(w.Word))) continue;
            return level[_spotlights % level.Count];
        }
        return null;
    }

    private static AdCopy Copy(BookWord word)
    {
        var sentence = word.Data.sentenceUsages.Count > 0 ? word.Data.sentenceUsages[0].usageInSentence : "";
        var (start, length) = WordMark.In(sentence, word.Word);
        return new AdCopy(word.Word, word.Data.meaning, sentence, start, length);
    }
}
