using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Keys typed on the real window.</summary>
[Collection(HeadlessGame.Name)]
public sealed class KeyWindowTests
{
    /// <summary>xdotool's tap presses and releases between two polls, like a quick finger.</summary>
    [DesktopFact]
    public void A_quick_tap_of_escape_is_the_back_key_and_pauses_the_game()
    {
        var (levels, accent) = LevelsButtonSpot();
        var shot = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.png");
        using var run = DesktopRun.Start("--scene", "GameScene", "--frames", "240", "--screenshot", shot);
        var window = run.WindowId();
        Thread.Sleep(1500);
        WindowMouse.Send(window, "key", "--window", window, "Escape");
        Assert.False(run.HasExited, $"the window ran out of frames before the key was typed: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        // The pause panel's veil dims the top bar.
        var at = new WindowFit(540, 960).CanvasToWindow(levels);
        var (r, g, b) = Png.Read(shot)[(int)at.x, (int)at.y];
        Assert.True(r < accent.r * 255 * 0.6f && g < accent.g * 255 * 0.6f, $"the levels button is {(r, g, b)}: nothing veils the game");
    }

    /// <summary>A bare spot of the levels button on the canvas, and the accent it wears.</summary>
    private static (Vec2 Spot, Rgba Accent) LevelsButtonSpot()
    {
        var host = HeadlessGame.Start(7, "GameScene");
        try
        {
            host.Step(1f / 60f);
            var r = host.Scene!.FindAll<ButtonWidget>().Single(b => b.Object.Name == "LevelsButton").Object.Get<UiBox>()!.Rect;
            return (new Vec2(r.x + r.width * 0.1f, r.y + r.height / 2), host.Theme.Accent);
        }
        finally
        {
            host.Shutdown();
        }
    }
}
