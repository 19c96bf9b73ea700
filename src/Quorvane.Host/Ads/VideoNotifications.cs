/*
 * Carries rewarded-video events from AdService to its listeners through synchronous calls.
 * Rewarded and Clicked also name the placement, while Unavailable carries nothing.
 */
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
        // Both branches must cover the same events; one missing from the removal would keep
        // calling a listener that has left, and keep it alive.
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

    /// <summary>
    /// Handlers run in the order they were hooked, inside the service's own call. An exception from
    /// one skips the rest and surfaces in the method that raised the event.
    /// </summary>
    internal void RaiseOpened(AdInfo a) => Opened?.Invoke(a);
    internal void RaiseClosed(AdInfo a) => Closed?.Invoke(a);
    internal void RaiseAvailable(AdInfo a) => Available?.Invoke(a);
    internal void RaiseUnavailable() => Unavailable?.Invoke();
    internal void RaiseShowFailed(AdError e, AdInfo a) => ShowFailed?.Invoke(e, a);
    internal void RaiseRewarded(AdPlacement p, AdInfo a) => Rewarded?.Invoke(p, a);
    internal void RaiseClicked(AdPlacement p, AdInfo a) => Clicked?.Invoke(p, a);
}
