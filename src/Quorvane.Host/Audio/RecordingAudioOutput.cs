namespace Quorvane.Host;

/// <summary>An output for tests: it plays nothing and remembers everything it was asked.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<AudioEvent> Events { get; } = [];

    public void Play(AudioSource source, AudioClip clip, bool loop, float fromSeconds) =>
        Events.Add(new AudioEvent(source.Object.Name, loop ? "loop" : "play", clip.Name, source.Clock.UnscaledTime));

    public void Pause(AudioSource source) =>
        Events.Add(new AudioEvent(source.Object.Name, "pause", source.Clip?.Name, source.Clock.UnscaledTime));

    public void Stop(AudioSource source) =>
        Events.Add(new AudioEvent(source.Object.Name, "stop", source.Clip?.Name, source.Clock.UnscaledTime));

    /// <summary>The names of the clips started, in order, optionally on one source only.</summary>
    public List<string> Played(string? source = null) =>
        Events.Where(e => (e.What is "play" or "loop") && (source == null || e.Source == source)).Select(e => e.Clip!).ToList();
}
