namespace Quorvane.Host;

/// <summary>Where audio sources send their sound: the desktop's device, silence, or a recorder in tests.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip, bool loop, float fromSeconds);

    void Pause(AudioSource source);

    void Stop(AudioSource source);
}
