namespace Quorvane.Host;

/// <summary>
/// Keys the game may ask about. The desktop folds the keys a player may use for one thing into one of
/// these: the arrows and the number pad's 8 4 6 2 into the four directions, both Enters into one. W A S D
/// stay letters of their own, so that a screen that takes typed letters is not scrolled by them.
/// </summary>
public enum Key
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Enter = 13,
    /// <summary>The device back key is reported as Escape.</summary>
    Escape = 27,
    Space = 32,
    PageUp = 33,
    PageDown = 34,
    End = 35,
    Home = 36,
    Left = 37,
    Up = 38,
    Right = 39,
    Down = 40,
    Digit1 = 49,
    Digit2 = 50,
    Digit3 = 51,
    A = 65,
    D = 68,
    P = 80,
    S = 83,
    T = 84,
    W = 87,
    /// <summary>Tab with Shift held: focus goes back.</summary>
    BackTab = 1000,
    /// <summary>The number pad's diagonals, 7 9 1 3.</summary>
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
    /// <summary>Ctrl+V (or Shift+Insert): the clipboard's text into the focused text field.</summary>
    Paste,
    Delete,
}
