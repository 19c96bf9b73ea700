using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The arrow (diagonals too) that moves the board cursor one step the way of a delta.</summary>
public static class ArrowKeys
{
    public static Key Towards(int dx, int dy) => (Math.Sign(dx), Math.Sign(dy)) switch
    {
        (1, 0) => Key.Right,
        (-1, 0) => Key.Left,
        (0, 1) => Key.Up,
        (0, -1) => Key.Down,
        (1, 1) => Key.UpRight,
        (-1, 1) => Key.UpLeft,
        (1, -1) => Key.DownRight,
        _ => Key.DownLeft,
    };
}
