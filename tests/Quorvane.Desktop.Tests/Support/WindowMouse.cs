using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Real mouse events on the window, through xdotool.</summary>
internal static class WindowMouse
{
    /// <summary>
    /// How long a press is held before the pointer moves on. The window reads the mouse once a frame, so a
    /// press and a move that arrive in one frame make a press where the move went, off the tile pressed; on
    /// a loaded machine frames of 50 to 100 ms are common, hence far more than one frame's 17 ms.
    /// </summary>
    private const int PressHoldMs = 200;

    public static void Send(string window, params string[] args)
    {
        var (code, _) = DesktopRun.Xdotool(args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed on window {window}");
        Thread.Sleep(30); // at least one frame apart, or Raylib sees no press
    }

    /// <summary>A press at one point, a move in small steps to another, and a release there.</summary>
    public static void Drag(string window, Vec2 start, Vec2 end)
    {
        Send(window, "mousemove", "--window", window, $"{(int)start.x}", $"{(int)start.y}");
        Send(window, "mousedown", "1");
        Thread.Sleep(PressHoldMs);
        const int steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            var p = start + (end - start) * (i / (float)steps);
            Send(window, "mousemove", "--window", window, $"{(int)p.x}", $"{(int)p.y}");
        }
        Send(window, "mouseup", "1");
    }

    /// <summary>A press and a release on a point of the window, a few frames apart.</summary>
    public static void Click(string window, Vec2 at)
    {
        Send(window, "mousemove", "--window", window, $"{(int)at.x}", $"{(int)at.y}");
        Send(window, "mousedown", "1");
        Thread.Sleep(PressHoldMs); // a press and a release in one frame would be no click at all
        Send(window, "mouseup", "1");
    }
}
