namespace Quorvane.Host;

/// <summary>An output that plays nothing: the desktop without a sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(AudioSource source, AudioClip clip, bool loop, float fromSeconds) { }

    public void Pause(AudioSource source) { }

    public void Stop(AudioSource source) { }
}
