namespace Quorvane.Host;

public sealed partial class AdService
{
    public const string BannerCaption = "Your ad here";

    private bool _bannerLoaded;
    private bool _bannerWanted;
    private float? _bannerLoadLeft;
    private BannerPosition _bannerPosition = BannerPosition.Bottom;
    private BannerSize _bannerSize = BannerSize.Adaptive;

    /// <summary>The banner strip: shown only once it has loaded and someone asked to reveal it.</summary>
    public BannerState Banner => new(_bannerLoaded, _bannerLoaded && _bannerWanted, _bannerPosition, _bannerSize, BannerCaption);

    /// <summary>Loads a banner, replacing any earlier one; it fails at once when the service does not serve banners yet.</summary>
    public void RequestBanner(BannerSize size, BannerPosition position)
    {
        if (!Serves(AdUnit.Banner))
        {
            OnBanner.RaiseLoadFailed(NotStartedFor(AdUnit.Banner));
            return;
        }
        _bannerSize = size;
        _bannerPosition = position;
        _bannerLoaded = false;
        _bannerLoadLeft = Settings.LoadDelay;
    }

    /// <summary>Asks for the banner to be seen; a banner still loading appears once it has loaded.</summary>
    public void RevealBanner() => _bannerWanted = true;

    public void ConcealBanner() => _bannerWanted = false;

    public void DiscardBanner()
    {
        _bannerLoaded = false;
        _bannerWanted = false;
        _bannerLoadLeft = null;
    }

    /// <summary>A click on the banner strip.</summary>
    public void ClickBanner()
    {
        if (Banner.Visible) OnBanner.RaiseClicked(BannerInfo);
    }

    private AdInfo BannerInfo => new(AdUnit.Banner, Network, BannerCaption);

    private void TickBanner(float seconds)
    {
        if (!Due(ref _bannerLoadLeft, seconds)) return;
        if (!Settings.HasBanner)
        {
            OnBanner.RaiseLoadFailed(new AdError(AdError.NoFill, "No banner to give."));
            return;
        }
        _bannerLoaded = true;
        OnBanner.RaiseLoaded(BannerInfo);
    }
}
