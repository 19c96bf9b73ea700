/*
 * Runs the life of the interstitial as a set of countdowns. A request starts the load delay,
 * TickInterstitial ends it as ready or as no fill, and PresentInterstitial uses up the loaded ad
 * and starts no new load. The field _showing, shared with the rewarded video, keeps the two from
 * covering the window together.
 */
namespace Quorvane.Host;

public sealed partial class AdService
{
    public const string InterstitialCaption = "Your ad here";

    private bool _interstitialLoaded;
    /// <summary>
    /// Null means no load is pending; zero is still pending and falls due on the next tick, so the
    /// result never arrives inside the request itself.
    /// </summary>
    private float? _interstitialLoadLeft;
    private float _closeLeft;
    private float _leadInLeft;

    public bool InterstitialReady => _interstitialLoaded;

    /// <summary>Loads the next interstitial; asking while one is loading or loaded changes nothing.</summary>
    public void RequestInterstitial()
    {
        if (!Serves(AdUnit.Interstitial))
        {
            OnInterstitial.RaiseLoadFailed(NotStartedFor(AdUnit.Interstitial));
            return;
        }
        if (_interstitialLoaded || _interstitialLoadLeft != null) return;
        _interstitialLoadLeft = Settings.LoadDelay;
    }

    /// <summary>Covers the window with the loaded interstitial; it can be closed after the close delay.</summary>
    public void PresentInterstitial()
    {
        var info = InterstitialInfo;
        if (_showing != FullWindowAd.None)
        {
            OnInterstitial.RaiseShowFailed(new AdError(AdError.AlreadyShowing, "Another ad covers the window."), info);
            return;
        }
        if (!_interstitialLoaded)
        {
            OnInterstitial.RaiseShowFailed(new AdError(AdError.NothingLoaded, "No interstitial has loaded."), info);
            return;
        }
        // State changes before the notifications, so a handler of Opened can already request the
        // next ad. Marking _showing during the lead-in makes a second show fail although nothing
        // covers the window yet.
        _interstitialLoaded = false;
        _closeLeft = Settings.InterstitialCloseDelay;
        _leadInLeft = Settings.InterstitialLeadIn;
        if (_leadInLeft > 0) _showing = FullWindowAd.Interstitial; // it covers when the lead-in is over
        else Cover(FullWindowAd.Interstitial);
        OnInterstitial.RaiseOpened(info);
        OnInterstitial.RaiseShowSucceeded(info);
    }

    private AdInfo InterstitialInfo => new(AdUnit.Interstitial, Network, InterstitialCaption);

    private void TickInterstitial(float seconds)
    {
        // The close delay starts only once the lead-in is over: 1 second of lead-in and 3 of close
        // delay need at least 4 in all.
        if (_showing == FullWindowAd.Interstitial && _leadInLeft > 0)
        {
            _leadInLeft = _leadInLeft - seconds > Slack ? _leadInLeft - seconds : 0;
            if (_leadInLeft <= 0) Cover(FullWindowAd.Interstitial);
        }
        else if (_showing == FullWindowAd.Interstitial)
        {
            _closeLeft = _closeLeft - seconds > Slack ? _closeLeft - seconds : 0;
        }
        if (!Due(ref _interstitialLoadLeft, seconds)) return;
        // Fill is read when the delay ends, not when the ad was requested.
        if (!Settings.HasInterstitial)
        {
            OnInterstitial.RaiseLoadFailed(new AdError(AdError.NoFill, "No interstitial to give."));
            return;
        }
        _interstitialLoaded = true;
        OnInterstitial.RaiseReady(InterstitialInfo);
    }
}
