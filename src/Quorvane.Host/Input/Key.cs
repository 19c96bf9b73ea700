namespace Quorvane.Host;

/// <summary>Keys the game may ask about.</summary>
public enum Key
{
    /// <summary>The device back key is reported as Escape.</summary>
    Escape = 27,
    Backspace = 8,
    PageUp = 33,
    PageDown = 34,
    End = 35,
    Home = 36,
    Up = 38,
    Down = 40,
}
