using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Plays audio sources on the sound device. One-shot clips become sounds, with an alias for each extra voice
/// of a clip that is heard twice at once; looping clips become streams, which loop without a gap. When a
/// voice is free is worked out from the clip's length and the clock, never asked of the device, which lags.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Its own clock: the first scene plays its sounds while the window, and the window library's clock, still opens.
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Dictionary<AudioClip, List<Voice>> _pool = [];
    private readonly Dictionary<AudioSource, Voice> _bySource = [];
    private readonly List<Voice> _looping = [];
    private readonly List<IntPtr> _streamData = [];
    /// <summary>Loops asked for before their samples were made, and when they were asked for.</summary>
    private readonly Dictionary<AudioSource, (AudioClip Clip, double Since, float From)> _waiting = [];

    public void Play(AudioSource source, AudioClip clip, bool loop, float fromSeconds)
    {
        var now = _clock.Elapsed.TotalSeconds;
        _waiting.Remove(source);
        if (loop && !clip.IsReady && !_bySource.ContainsKey(source))
        {
            // A track still being made starts once it is, where it would be by then; the frame never waits for it.
            _waiting[source] = (clip, now, fromSeconds);
            return;
        }
        if (_bySource.TryGetValue(source, out var current))
        {
            if (current.Paused && current.Clip == clip && current.Loop == loop && fromSeconds > 0)
            {
                current.Paused = false;
                current.BusyUntil = now + Math.Max(0, clip.Length - fromSeconds);
                if (loop) Raylib.ResumeMusicStream(current.Music);
                else Raylib.ResumeSound(current.Sound);
                return;
            }
            Stop(source);
        }
        var voice = FreeVoice(clip, loop, now);
        if (voice == null) return;
        voice.Owner = source;
        voice.Paused = false;
        voice.BusyUntil = loop ? double.PositiveInfinity : now + clip.Length;
        _bySource[source] = voice;
        SetVolume(voice, source.Volume);
        if (loop)
        {
            Raylib.PlayMusicStream(voice.Music);
            if (fromSeconds > 0) Raylib.SeekMusicStream(voice.Music, fromSeconds);
            _looping.Add(voice);
        }
        else Raylib.PlaySound(voice.Sound); // a start part-way through only follows a pause, handled above
    }

    public void Pause(AudioSource source)
    {
        _waiting.Remove(source);
        if (!_bySource.TryGetValue(source, out var voice) || voice.Paused) return;
        voice.Paused = true;
        voice.BusyUntil = double.PositiveInfinity;
        if (voice.Loop) Raylib.PauseMusicStream(voice.Music);
        else Raylib.PauseSound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        _waiting.Remove(source);
        if (!_bySource.Remove(source, out var voice)) return;
        if (voice.Loop)
        {
            Raylib.StopMusicStream(voice.Music);
            _looping.Remove(voice);
        }
        else Raylib.StopSound(voice.Sound);
        voice.Owner = null;
        voice.BusyUntil = 0;
    }

    /// <summary>Whether a stream plays or waits to start, which only a call every frame keeps fed.</summary>
    public bool NeedsUpdates => _looping.Count > 0 || _waiting.Count > 0;

    /// <summary>Once a frame: feeds the streams and follows volume changes.</summary>
    public void Update()
    {
        if (_waiting.Count > 0) StartMadeLoops();
        for (var i = 0; i < _looping.Count; i++)
        {
            var v = _looping[i];
            Raylib.UpdateMusicStream(v.Music);
            if (v.Owner != null && v.Owner.Volume != v.Volume) SetVolume(v, v.Owner.Volume);
        }
    }

    private void StartMadeLoops()
    {
        var now = _clock.Elapsed.TotalSeconds;
        foreach (var (source, (clip, since, from)) in _waiting)
        {
            if (!clip.IsReady) continue;
            _waiting.Remove(source);
            Play(source, clip, loop: true, (float)((from + now - since) % Math.Max(clip.Length, 1e-3f)));
            return; // one a frame: the dictionary changed
        }
    }

    private Voice? FreeVoice(AudioClip clip, bool loop, double now)
    {
        if (!_pool.TryGetValue(clip, out var voices)) _pool[clip] = voices = [];
        Voice? first = null;
        foreach (var v in voices)
        {
            if (v.Loop != loop) continue;
            first ??= v;
            if (v.Owner == null || v.BusyUntil <= now)
            {
                if (v.Owner != null) _bySource.Remove(v.Owner);
                return v;
            }
        }
        var voice = loop ? LoadStream(clip) : LoadSound(clip, first);
        if (voice != null) voices.Add(voice);
        return voice;
    }

    private static Voice? LoadSound(AudioClip clip, Voice? sibling)
    {
        Sound sound;
        if (sibling != null) sound = Raylib.LoadSoundAlias(sibling.Sound);
        else
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", WaveFile.From(clip));
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        return Raylib.IsSoundValid(sound) ? new Voice(clip, loop: false) { Sound = sound, IsAlias = sibling != null } : null;
    }

    private Voice? LoadStream(AudioClip clip)
    {
        // The stream decodes from this memory while it plays, so it lives as long as the output.
        var bytes = WaveFile.From(clip);
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        _streamData.Add((IntPtr)data);
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, bytes.Length);
        if (!Raylib.IsMusicValid(music)) return null;
        music.Looping = true;
        return new Voice(clip, loop: true) { Music = music };
    }

    private static void SetVolume(Voice v, float volume)
    {
        v.Volume = volume;
        if (v.Loop) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void Dispose()
    {
        foreach (var voices in _pool.Values)
        {
            // Aliases go before the sound whose samples they share.
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var v = voices[i];
                if (v.Loop) Raylib.UnloadMusicStream(v.Music);
                else if (v.IsAlias) Raylib.UnloadSoundAlias(v.Sound);
                else Raylib.UnloadSound(v.Sound);
            }
        }
        _pool.Clear();
        foreach (var p in _streamData) NativeMemory.Free((void*)p);
        _streamData.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voice(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public Sound Sound;
        public Music Music;
        public bool IsAlias;
        public AudioSource? Owner;
        public bool Paused;
        public double BusyUntil;
        public float Volume = -1;
    }
}
