namespace Quorvane.Host;

/// <summary>Says nothing: for a platform with no voice, and the default.</summary>
public sealed class SilentSpeaker : ISpeaker
{
    public void Say(string line) { }

    public void Stop() { }
}
