namespace Quorvane.Host;

/// <summary>
/// The local ad-mediation service that stands in for a phone SDK. It never touches the network: its ads
/// are drawn in the window by the desktop, and its notifications arrive on the frame loop's thread.
/// </summary>
public sealed partial class AdService(AdSettings settings)
{
    public AdSettings Settings { get; } = settings;

    public bool IsApplicationPaused { get; private set; }

    /// <summary>Passes the application's pause state on to the service.</summary>
    public void SetPauseState(bool paused) => IsApplicationPaused = paused;

    /// <summary>Advances the service's own timers by real seconds; notifications fire from here.</summary>
    public void Tick(float realSeconds)
    {
        TickAds(realSeconds);
    }

    partial void TickAds(float realSeconds);
}
