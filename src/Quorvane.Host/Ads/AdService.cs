namespace Quorvane.Host;

/// <summary>
/// The local ad-mediation service that stands in for a phone SDK. It never touches the network: its ads
/// are drawn in the window by the desktop, and its notifications arrive on the frame loop's thread, from
/// <see cref="Tick"/> or straight from the call that caused them. Everything it does is timed in real
/// seconds, so it goes on while the application is paused, as it must while its own ads cover the window.
/// </summary>
public sealed partial class AdService(AdSettings settings)
{
    private const string Network = "Local";
    private static readonly AdUnit[] EveryUnit = [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner];

    private readonly HashSet<AdUnit> _units = [];
    private StartState _start;
    private float? _startLeft;
    private bool _hasApplicationKey;

    private enum StartState { NotStarted, Starting, Started }

    public AdSettings Settings { get; } = settings;

    /// <summary>What the ads show; the service itself never reads it.</summary>
    public AdCreatives Creatives { get; } = new();

    public bool IsApplicationPaused { get; private set; }

    public bool IsStarted => _start == StartState.Started;

    public bool WatchesNetwork { get; private set; }

    /// <summary>Raised each time a start-up completes, also for a caller that starts an already started service.</summary>
    public event Action? Started;

    public VideoNotifications OnVideo { get; } = new();

    public InterstitialNotifications OnInterstitial { get; } = new();

    public BannerNotifications OnBanner { get; } = new();

    /// <summary>
    /// Starts the service for the given kinds of ad, every kind when none is named. The key is kept only as
    /// "given or not": the local service has no account to open with it.
    /// </summary>
    public void StartUp(string applicationKey, params AdUnit[] units)
    {
        _hasApplicationKey = !string.IsNullOrEmpty(applicationKey);
        foreach (var u in units.Length == 0 ? EveryUnit : units) _units.Add(u);
        switch (_start)
        {
            case StartState.NotStarted:
                _start = StartState.Starting;
                _startLeft = Settings.InitialisationDelay;
                break;
            case StartState.Started:
                // A later scene starts it again and must hear back too.
                _startLeft = 0;
                break;
        }
    }

    /// <summary>A short report on how the service is set up. It says whether a key was given, never the key.</summary>
    public string CheckIntegration()
    {
        var state = _start switch
        {
            StartState.Started => "started",
            StartState.Starting => "starting",
            _ => "not started",
        };
        var fill = new List<string>();
        if (Settings.HasRewardedVideo) fill.Add("rewarded video");
        if (Settings.HasInterstitial) fill.Add("interstitial");
        if (Settings.HasBanner) fill.Add("banner");
        LastIntegrationCheck = $"Local ad service: {state}; key {(_hasApplicationKey ? "given" : "missing")}; " +
            $"fill: {(fill.Count == 0 ? "none" : string.Join(", ", fill))}";
        return LastIntegrationCheck;
    }

    public string LastIntegrationCheck { get; private set; } = "";

    /// <summary>Nothing here goes online; the flag only records that the caller asked.</summary>
    public void WatchNetwork(bool watch) => WatchesNetwork = watch;

    /// <summary>Passes the application's pause state on to the service.</summary>
    public void SetPauseState(bool paused) => IsApplicationPaused = paused;

    /// <summary>Advances the service's own timers by real seconds; notifications fire from here.</summary>
    public void Tick(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        if (Due(ref _startLeft, realSeconds)) CompleteStart();
        TickBanner(realSeconds);
        TickInterstitial(realSeconds);
        TickVideo(realSeconds);
    }

    /// <summary>Real seconds until the service next changes anything: 0 while a full-window ad is up (it moves every frame).</summary>
    public double SecondsToNextChange()
    {
        if (_showing != FullWindowAd.None) return 0;
        var soonest = double.PositiveInfinity;
        foreach (var left in (ReadOnlySpan<float?>)[_startLeft, _bannerLoadLeft, _interstitialLoadLeft, _videoLoadLeft])
            if (left is { } l) soonest = Math.Min(soonest, Math.Max(0, l));
        return soonest;
    }

    private void CompleteStart()
    {
        _start = StartState.Started;
        Started?.Invoke();
        if (_units.Contains(AdUnit.RewardedVideo)) LoadVideo();
    }

    private bool Serves(AdUnit unit) => _start == StartState.Started && _units.Contains(unit);

    private static AdError NotStartedFor(AdUnit unit) => new(AdError.NotStarted, $"The service is not started for {unit}.");

    // Frame times summed in floats fall a hair short of round delays; a tenth of a millisecond is "now".
    private const float Slack = 1e-4f;

    /// <summary>Counts a pending delay down; true once, in the tick where it runs out.</summary>
    private static bool Due(ref float? left, float seconds)
    {
        if (left is not { } l) return false;
        l -= seconds;
        if (l > Slack)
        {
            left = l;
            return false;
        }
        left = null;
        return true;
    }
}
