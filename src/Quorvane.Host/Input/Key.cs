namespace Quorvane.Host;

/// <summary>
/// Keys the game may ask about. The desktop folds the keys a player may use for one thing into one of
/// these: the arrows, W A S D and the number pad's 8 4 6 2 into the four directions, both Enters into one.
/// </summary>
public enum Key
{
    None = 0,
    Tab = 9,
    /// <summary>Tab with Shift held: focus goes back.</summary>
    BackTab = 8,
    Enter = 13,
    /// <summary>The device back key is reported as Escape.</summary>
    Escape = 27,
    Space = 32,
    Digit1 = 49,
    Digit2 = 50,
    Digit3 = 51,
    P = 80,
    Left = 1000,
    Up,
    Right,
    Down,
    /// <summary>The number pad's diagonals, 7 9 1 3.</summary>
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}
