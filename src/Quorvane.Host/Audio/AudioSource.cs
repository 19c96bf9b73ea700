namespace Quorvane.Host;

/// <summary>
/// Plays one clip at a time. Playback runs in real time, not game time; whether it is still playing is
/// worked out from the clock, never asked of the device. Play restarts a stopped clip from the beginning
/// and goes on from where a paused one stood.
/// </summary>
public sealed class AudioSource : Component
{
    private enum PlayState { Stopped, Playing, Paused }

    private PlayState _state;
    private double _startedAt;
    private float _pausedAt;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value) return;
            if (_state != PlayState.Stopped) Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying
    {
        get
        {
            if (_state != PlayState.Playing || Clip == null) return false;
            return Loop || Position < Clip.Length;
        }
    }

    public bool IsPaused => _state == PlayState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Position => _state switch
    {
        PlayState.Playing => (float)(Host.Clock.UnscaledTime - _startedAt),
        PlayState.Paused => _pausedAt,
        _ => 0,
    };

    public void Play()
    {
        if (Clip == null) return;
        var from = _state == PlayState.Paused ? _pausedAt : 0f;
        if (_state == PlayState.Playing && IsPlaying) from = 0f;
        if (Loop && Clip.Length > 0) from %= Clip.Length;
        _state = PlayState.Playing;
        _startedAt = Host.Clock.UnscaledTime - from;
        Host.Services.Audio.Play(this, Clip, Loop, from);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        _pausedAt = Position;
        _state = PlayState.Paused;
        Host.Services.Audio.Pause(this);
    }

    public void Stop()
    {
        if (_state == PlayState.Stopped) return;
        _state = PlayState.Stopped;
        Host.Services.Audio.Stop(this);
    }

    protected internal override void WhenDestroyed() => Stop();
}
