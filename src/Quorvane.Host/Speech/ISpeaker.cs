namespace Quorvane.Host;

/// <summary>
/// Says lines aloud for the narrator. A new line cuts off the one being said; nothing waits in a queue
/// behind it. Neither call may keep the frame waiting.
/// </summary>
public interface ISpeaker
{
    void Say(string line);

    /// <summary>Stops whatever is being said.</summary>
    void Stop();
}
