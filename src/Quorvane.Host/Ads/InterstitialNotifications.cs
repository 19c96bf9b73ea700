/*
 * Carries interstitial events from AdService to its listeners. Listeners join through Listen or
 * the single events, and the service calls the internal Raise methods, which run the handlers
 * synchronously before returning.
 */
namespace Quorvane.Host;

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
        // Removal matches delegates by target and method, so pass the same set, or an equal one,
        // to unhook. Hooking a set twice calls it twice, and one removal takes off only one of the
        // two.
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

    /// <summary>
    /// With no listener the event is null and raising does nothing.
    /// </summary>
    internal void RaiseReady(AdInfo a) => Ready?.Invoke(a);
    internal void RaiseLoadFailed(AdError e) => LoadFailed?.Invoke(e);
    internal void RaiseOpened(AdInfo a) => Opened?.Invoke(a);
    internal void RaiseClicked(AdInfo a) => Clicked?.Invoke(a);
    internal void RaiseShowSucceeded(AdInfo a) => ShowSucceeded?.Invoke(a);
    internal void RaiseShowFailed(AdError e, AdInfo a) => ShowFailed?.Invoke(e, a);
    internal void RaiseClosed(AdInfo a) => Closed?.Invoke(a);
}
