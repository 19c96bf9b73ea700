namespace Quorvane.Host;

/// <summary>
/// What went wrong that the player may want to know later: files set aside, saves that failed, records
/// that could not be read, a crash. One line (or a stack) per event; writing never throws.
/// </summary>
public interface IEventLog
{
    void Write(string message);
}
