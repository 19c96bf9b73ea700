namespace Quorvane.Desktop;

/// <summary>One way of speaking, used from the speaker's own thread only.</summary>
internal interface IVoice : IDisposable
{
    /// <summary>Cuts off what is being said and starts the line; false when the voice has stopped working.</summary>
    bool Speak(string line);

    void Stop();
}
