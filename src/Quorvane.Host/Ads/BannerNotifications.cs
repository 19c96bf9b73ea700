namespace Quorvane.Host;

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
