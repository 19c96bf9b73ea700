namespace Quorvane.Host;

/// <summary>Keys the game may ask about.</summary>
public enum Key
{
    /// <summary>The device back key is reported as Escape.</summary>
    Escape = 27,
}
