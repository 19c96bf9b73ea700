using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// Plays the game screen's sounds and music, and decides for the tiles whether they may sound. Three
/// sources: effects (each new one replaces the last), priority effects (only the time warning, so later
/// effects never cut it off) and the looping background track. Every handler assigns its clip whether
/// sound is on or not; only the play step looks at the switches.
/// </summary>
public sealed partial class SoundFX : Component
{
    public AudioClip? levelStartClip;
    public AudioClip[] wordFoundClips = [];
    public AudioClip[] wrongWordSelectedClips = [];
    public AudioClip? levelCompleteWithThreeStarsClip;
    public AudioClip? levelCompleteClip;
    public AudioClip? timerClip;
    public AudioClip? timeupClip;
    public AudioClip? buttonPressClip;
    public AudioClip[] bgClips = [];
    internal AudioSource? _fxSource;
    internal AudioSource? _priorityFXSource;
    internal AudioSource? _bgSource;
    internal LevelCompleteData? _levelCompleteData;

    private int _correctWordFoundSoundIndex;
    private int _prevCorrectWordSoundIndex = -1;
    private int _wrongWordSoundIndex;
    private int _prevWrongWordSoundIndex = -1;
    private int _prevBgClipIndex = -1;
    private bool _playFX;
    private bool _playMusic;

    /// <summary>True while sound effects are on; only the sound component writes it, and it outlives the scene.</summary>
    public static bool CanPlayFX { get; internal set; }

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
        GameEvents.OnWrongWordSelected.Listen(OnWrongWordSelected, on);
        GameEvents.OnLevelComplete.Listen(OnLevelComplete, on);
        GameEvents.OnTimeup.Listen(OnTimeup, on);
        GameEvents.OnGamePaused.Listen(OnGamePaused, on);
        GameEvents.PlayButtonPressFX.Listen(PlayButtonPressFX, on);
        GameEvents.PlayTimeUpFX.Listen(PlayTimeLeftFX, on);
        GameEvents.OnFxStateChanged.Listen(OnFxStateChanged, on);
        GameEvents.OnMusicStateChanged.Listen(OnMusicStateChanged, on);
        GameEvents.AddTime.Listen(OnTimeAdded, on);
    }

    /// <summary>Only switches on: the switches start off, so a missing or zero entry leaves them so.</summary>
    protected override void BeforeFirstFrame()
    {
        var prefs = Host.Services.Preferences;
        var music = prefs.ReadInt("Music", 1);
        var fx = prefs.ReadInt("FX", 1);
        if (music >= 1) _playMusic = true;
        if (fx >= 1)
        {
            _playFX = true;
            CanPlayFX = true;
        }
    }

    private void OnLevelLoaded(LevelData _) => PlayLevelStartFX();

    private void PlayLevelStartFX()
    {
        Assign(_fxSource, levelStartClip);
        PlayNormalFX();
        SetBG();
    }

    /// <summary>Each level starts a track other than the one of the level before.</summary>
    private void SetBG()
    {
        if (bgClips.Length == 0) return;
        var index = DrawOtherThan(bgClips.Length, _prevBgClipIndex);
        if (_bgSource != null)
        {
            _bgSource.Clip = bgClips[index];
            _bgSource.Loop = true;
        }
        PlayBg();
        _prevBgClipIndex = index;
    }

    private void OnWordFound(string _)
    {
        if (wordFoundClips.Length == 0) return;
        if (_correctWordFoundSoundIndex == _prevCorrectWordSoundIndex)
            _correctWordFoundSoundIndex = DrawOtherThan(wordFoundClips.Length, _prevCorrectWordSoundIndex);
        Assign(_fxSource, wordFoundClips[_correctWordFoundSoundIndex]);
        PlayNormalFX();
        _prevCorrectWordSoundIndex = _correctWordFoundSoundIndex;
    }

    private void OnWrongWordSelected()
    {
        if (wrongWordSelectedClips.Length == 0) return;
        if (_wrongWordSoundIndex == _prevWrongWordSoundIndex)
            _wrongWordSoundIndex = DrawOtherThan(wrongWordSelectedClips.Length, _prevWrongWordSoundIndex);
        Assign(_fxSource, wrongWordSelectedClips[_wrongWordSoundIndex]);
        PlayNormalFX();
        _prevWrongWordSoundIndex = _wrongWordSoundIndex;
    }

    private void PlayButtonPressFX()
    {
        Assign(_fxSource, buttonPressClip);
        PlayNormalFX();
    }

    private void PlayTimeLeftFX()
    {
        Assign(_priorityFXSource, timerClip);
        PlayPriorityFX();
    }

    private void OnLevelComplete()
    {
        var threeStars = _levelCompleteData?.currentLevelStars == StarCount.None;
        Assign(_fxSource, threeStars ? levelCompleteWithThreeStarsClip : levelCompleteClip);
        PlayNormalFX();
        if (_bgSource is { IsPlaying: true }) _bgSource.Stop();
        _priorityFXSource?.Stop();
    }

    private void OnTimeup()
    {
        Assign(_fxSource, timeupClip);
        PlayNormalFX();
        _priorityFXSource?.Stop();
        if (_bgSource is { IsPlaying: true }) _bgSource.Stop();
    }

    private void OnTimeAdded(int _) => PlayBg();

    /// <summary>Resuming brings back the music only; a paused warning stays paused.</summary>
    private void OnGamePaused(bool paused)
    {
        if (!paused)
        {
            PlayBg();
            return;
        }
        if (_bgSource is { IsPlaying: true }) _bgSource.Pause();
        _priorityFXSource?.Pause();
    }

    private void OnFxStateChanged(bool playFx)
    {
        _playFX = playFx;
        CanPlayFX = playFx;
    }

    /// <summary>Takes effect at the next start of the music; the track playing or paused now is left as it is.</summary>
    private void OnMusicStateChanged(bool playMusic) => _playMusic = playMusic;

    private void PlayNormalFX()
    {
        if (_playFX) _fxSource?.Play();
    }

    private void PlayPriorityFX()
    {
        if (_playFX) _priorityFXSource?.Play();
    }

    private void PlayBg()
    {
        if (_playMusic) _bgSource?.Play();
    }

    private static void Assign(AudioSource? source, AudioClip? clip)
    {
        if (source != null) source.Clip = clip;
    }

    /// <summary>
    /// A uniform index other than the previous one. A single clip has no other to choose, so it plays
    /// every time instead of drawing forever.
    /// </summary>
    private int DrawOtherThan(int count, int previous)
    {
        if (count == 1) return 0;
        int index;
        do index = Host.Random.Range(0, count);
        while (index == previous);
        return index;
    }
}
