using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The sound device, or silence when there is none; a missing device is never an error.</summary>
internal sealed class AudioDevice : IDisposable
{
    private readonly RaylibAudioOutput? _device;

    private AudioDevice(RaylibAudioOutput? device)
    {
        _device = device;
        Output = device ?? (IAudioOutput)new SilentAudioOutput();
    }

    public IAudioOutput Output { get; }

    public bool IsSilent => _device == null;

    public const string NoDeviceLine = "No sound device: playing silently.";

    /// <summary>
    /// Opens the default device. A missing one is said once, plainly, instead of in the libraries' own
    /// words, so the caller keeps Raylib's log to errors until this returns.
    /// </summary>
    public static AudioDevice Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new AudioDevice(new RaylibAudioOutput());
        Console.WriteLine(NoDeviceLine);
        return new AudioDevice(null);
    }

    public void Update() => _device?.Update();

    /// <summary>Whether something plays that needs <see cref="Update"/> every frame.</summary>
    public bool NeedsUpdates => _device?.NeedsUpdates ?? false;

    /// <summary>A minimised game is not heard; the sounds run on muted, so each resumes where it would be.</summary>
    public void Mute(bool muted)
    {
        if (_device != null) Raylib.SetMasterVolume(muted ? 0f : 1f);
    }

    public void Dispose() => _device?.Dispose();
}
