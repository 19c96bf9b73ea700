/*
 * Loads, plays and pays for rewarded videos. LoadVideo starts a countdown that TickVideo turns
 * into an availability change; PresentVideo then resets the reward flags and uses the video up.
 * While it covers the window, TickVideo runs its length down and either pays at once or leaves the
 * reward owed for CloseVideo, which also starts the next load.
 */
namespace Quorvane.Host;

public sealed partial class AdService
{
    public const string VideoCaption = "Your video here";

    private static readonly AdPlacement VideoPlacement = new("Default", "Reward", 1);

    private bool _videoAvailable;
    /// <summary>
    /// Null until the first announcement, so a first load without fill still differs from it and
    /// raises Unavailable; a later one that finds none again stays silent.
    /// </summary>
    private bool? _videoAnnounced;
    private float? _videoLoadLeft;
    private float _videoLeft;
    private bool _rewardEarned;
    private bool _rewardOwed;

    /// <summary>Videos load by themselves: once the service has started, and again after each one closes.</summary>
    public bool VideoAvailable => _videoAvailable;

    /// <summary>Plays the available video; it pays only if it runs to its end before it is closed.</summary>
    public void PresentVideo()
    {
        var info = VideoInfo;
        if (_showing != FullWindowAd.None)
        {
            OnVideo.RaiseShowFailed(new AdError(AdError.AlreadyShowing, "Another ad covers the window."), info);
            return;
        }
        if (!_videoAvailable)
        {
            OnVideo.RaiseShowFailed(new AdError(AdError.NothingLoaded, "No rewarded video is available."), info);
            return;
        }
        _videoLeft = Settings.VideoLength;
        _rewardEarned = false;
        _rewardOwed = false;
        Cover(FullWindowAd.RewardedVideo);
        OnVideo.RaiseOpened(info);
        SetVideoAvailable(false);
    }

    private AdInfo VideoInfo => new(AdUnit.RewardedVideo, Network, VideoCaption);

    private void LoadVideo()
    {
        // Starting an already started service comes here again; the guard keeps a ready video and
        // a running countdown as they are.
        if (!_videoAvailable && _videoLoadLeft == null) _videoLoadLeft = Settings.LoadDelay;
    }

    /// <summary>Availability is announced on a change only, and once after the first load either way.</summary>
    private void SetVideoAvailable(bool available)
    {
        var changed = _videoAnnounced != available;
        _videoAvailable = available;
        _videoAnnounced = available;
        if (!changed) return;
        if (available) OnVideo.RaiseAvailable(VideoInfo);
        else OnVideo.RaiseUnavailable();
    }

    private void TickVideo(float seconds)
    {
        if (Due(ref _videoLoadLeft, seconds)) SetVideoAvailable(Settings.HasRewardedVideo);
        // Once earned, the countdown stops, so one showing cannot pay twice however long it stays
        // open.
        if (_showing != FullWindowAd.RewardedVideo || _rewardEarned) return;
        _videoLeft = MathF.Max(0, _videoLeft - seconds);
        // A remainder within Slack counts as finished: 0.00005 seconds left pays now, not a frame
        // later.
        if (_videoLeft > Slack) return;
        _videoLeft = 0;
        _rewardEarned = true;
        if (Settings.RewardAfterClose) _rewardOwed = true;
        else OnVideo.RaiseRewarded(VideoPlacement, VideoInfo);
    }

    private void CloseVideo()
    {
        // A video closed early has nothing owed and goes unpaid. The debt is cleared before
        // Rewarded is raised, so a handler that comes back here cannot collect it again.
        var info = VideoInfo;
        OnVideo.RaiseClosed(info);
        if (_rewardOwed)
        {
            _rewardOwed = false;
            OnVideo.RaiseRewarded(VideoPlacement, info);
        }
        LoadVideo();
    }
}
