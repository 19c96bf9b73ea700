namespace Quorvane.Host;

/// <summary>The life of rewarded videos, as the service reports it.</summary>
public sealed class VideoNotifications
{
    public event Action<AdInfo>? Opened;
    public event Action<AdInfo>? Closed;
    public event Action<AdInfo>? Available;
    public event Action? Unavailable;
    public event Action<AdError, AdInfo>? ShowFailed;
    public event Action<AdPlacement, AdInfo>? Rewarded;
    public event Action<AdPlacement, AdInfo>? Clicked;

    /// <summary>Hooks every handler of the set on, or takes every one off.</summary>
    public void Listen(VideoHandlers h, bool on)
    {
        if (on)
        {
            Opened += h.Opened; Closed += h.Closed; Available += h.Available; Unavailable += h.Unavailable;
            ShowFailed += h.ShowFailed; Rewarded += h.Rewarded; Clicked += h.Clicked;
        }
        else
        {
            Opened -= h.Opened; Closed -= h.Closed; Available -= h.Available; Unavailable -= h.Unavailable;
            ShowFailed -= h.ShowFailed; Rewarded -= h.Rewarded; Clicked -= h.Clicked;
        }
    }

    internal void RaiseOpened(AdInfo a) => Opened?.Invoke(a);
    internal void RaiseClosed(AdInfo a) => Closed?.Invoke(a);
    internal void RaiseAvailable(AdInfo a) => Available?.Invoke(a);
    internal void RaiseUnavailable() => Unavailable?.Invoke();
    internal void RaiseShowFailed(AdError e, AdInfo a) => ShowFailed?.Invoke(e, a);
    internal void RaiseRewarded(AdPlacement p, AdInfo a) => Rewarded?.Invoke(p, a);
    internal void RaiseClicked(AdPlacement p, AdInfo a) => Clicked?.Invoke(p, a);
}

/// <summary>The life of interstitials, as the service reports it.</summary>
public sealed class InterstitialNotifications
{
    public event Action<AdInfo>? Ready;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Opened;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? ShowSucceeded;
    public event Action<AdError, AdInfo>? ShowFailed;
    public event Action<AdInfo>? Closed;

    /// <summary>Hooks every handler of the set on, or takes every one off.</summary>
    public void Listen(InterstitialHandlers h, bool on)
    {
        if (on)
        {
            Ready += h.Ready; LoadFailed += h.LoadFailed; Opened += h.Opened; Clicked += h.Clicked;
            ShowSucceeded += h.ShowSucceeded; ShowFailed += h.ShowFailed; Closed += h.Closed;
        }
        else
        {
            Ready -= h.Ready; LoadFailed -= h.LoadFailed; Opened -= h.Opened; Clicked -= h.Clicked;
            ShowSucceeded -= h.ShowSucceeded; ShowFailed -= h.ShowFailed; Closed -= h.Closed;
        }
    }

    internal void RaiseReady(AdInfo a) => Ready?.Invoke(a);
    internal void RaiseLoadFailed(AdError e) => LoadFailed?.Invoke(e);
    internal void RaiseOpened(AdInfo a) => Opened?.Invoke(a);
    internal void RaiseClicked(AdInfo a) => Clicked?.Invoke(a);
    internal void RaiseShowSucceeded(AdInfo a) => ShowSucceeded?.Invoke(a);
    internal void RaiseShowFailed(AdError e, AdInfo a) => ShowFailed?.Invoke(e, a);
    internal void RaiseClosed(AdInfo a) => Closed?.Invoke(a);
}

/// <summary>
/// The life of the banner, as the service reports it. The local banner opens no landing screen, so the
/// screen and leave-application notifications exist for callers that listen to them but never come.
/// </summary>
public sealed class BannerNotifications
{
    public event Action<AdInfo>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo>? Clicked;
    public event Action<AdInfo>? ScreenPresented { add { } remove { } }
    public event Action<AdInfo>? ScreenDismissed { add { } remove { } }
    public event Action<AdInfo>? LeftApplication { add { } remove { } }

    /// <summary>Hooks every handler of the set on, or takes every one off.</summary>
    public void Listen(BannerHandlers h, bool on)
    {
        if (on)
        {
            Loaded += h.Loaded; LoadFailed += h.LoadFailed; Clicked += h.Clicked;
            ScreenPresented += h.ScreenPresented; ScreenDismissed += h.ScreenDismissed; LeftApplication += h.LeftApplication;
        }
        else
        {
            Loaded -= h.Loaded; LoadFailed -= h.LoadFailed; Clicked -= h.Clicked;
            ScreenPresented -= h.ScreenPresented; ScreenDismissed -= h.ScreenDismissed; LeftApplication -= h.LeftApplication;
        }
    }

    internal void RaiseLoaded(AdInfo a) => Loaded?.Invoke(a);
    internal void RaiseLoadFailed(AdError e) => LoadFailed?.Invoke(e);
    internal void RaiseClicked(AdInfo a) => Clicked?.Invoke(a);
}
