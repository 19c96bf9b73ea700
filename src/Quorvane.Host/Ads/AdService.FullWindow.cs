namespace Quorvane.Host;

public sealed partial class AdService
{
    private FullWindowAd _showing;

    /// <summary>The ad that covers the window, for the window to draw.</summary>
    public FullWindowState FullWindow => LeadingIn ? new(FullWindowAd.None, 0, false, false, "") : _showing switch
    {
        FullWindowAd.Interstitial => new(_showing, 0, CanClose, false, InterstitialCaption),
        FullWindowAd.RewardedVideo => new(_showing, _videoLeft, CanClose, _rewardEarned, VideoCaption),
        _ => new(FullWindowAd.None, 0, false, false, ""),
    };

    public bool CoversWindow => _showing != FullWindowAd.None && !LeadingIn;

    /// <summary>An interstitial has been shown but does not cover the window yet.</summary>
    private bool LeadingIn => _showing == FullWindowAd.Interstitial && _leadInLeft > 0;

    /// <summary>
    /// True when a full-window ad comes up, false when it goes. The host pauses the application for it,
    /// as a phone does when an ad takes over the screen.
    /// </summary>
    public event Action<bool>? CoversWindowChanged;

    /// <summary>
    /// An interstitial offers its close button after the close delay. A video can be closed at any time;
    /// closed before its end it pays nothing.
    /// </summary>
    private bool CanClose => _showing switch
    {
        FullWindowAd.Interstitial => _closeLeft <= 0 && !LeadingIn,
        FullWindowAd.RewardedVideo => true,
        _ => false,
    };

    /// <summary>The close button of the full-window ad; nothing happens while it is not offered.</summary>
    public void Close()
    {
        if (!CanClose) return;
        var kind = _showing;
        _showing = FullWindowAd.None;
        // The application comes back before it hears that the ad closed, as it would on a phone.
        CoversWindowChanged?.Invoke(false);
        if (kind == FullWindowAd.Interstitial) OnInterstitial.RaiseClosed(InterstitialInfo);
        else CloseVideo();
    }

    /// <summary>A click on the full-window ad.</summary>
    public void Click()
    {
        if (LeadingIn) return;
        if (_showing == FullWindowAd.Interstitial) OnInterstitial.RaiseClicked(InterstitialInfo);
        else if (_showing == FullWindowAd.RewardedVideo) OnVideo.RaiseClicked(VideoPlacement, VideoInfo);
    }

    private void Cover(FullWindowAd kind)
    {
        _showing = kind;
        CoversWindowChanged?.Invoke(true);
    }
}
