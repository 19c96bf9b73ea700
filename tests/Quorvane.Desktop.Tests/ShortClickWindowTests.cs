using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Clicks whose press and release reach the window between two of its frames, as a quick touchpad tap.</summary>
[Collection(HeadlessGame.Name)]
public sealed class ShortClickWindowTests
{
    /// <summary>Play on the menu with no hold at all, then pause on the game screen with a press of a few milliseconds.</summary>
    [DesktopTheory]
    [InlineData("0", "0.004")]
    [InlineData("0.008", "0")]
    public void A_press_and_release_inside_one_frame_is_a_click(string playHold, string pauseHold)
    {
        var (play, pause) = (ButtonSpot("MainMenu", "PlayButton"), ButtonSpot("GameScene", "PauseButton"));
        var texts = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.txt");
        using var run = DesktopRun.Start("--frames", "300", "--text-dump", texts);
        var window = run.WindowId();
        var box = new WindowFit(540, 960);
        Thread.Sleep(1500); // the menu settles
        Tap(window, box.CanvasToWindow(play), playHold);
        Thread.Sleep(1500); // the game screen opens
        Tap(window, box.CanvasToWindow(pause), pauseHold);
        Assert.False(run.HasExited, $"the window ran out of frames before the clicks were done: {run.LastWords}");
        var (code, errors) = run.Finish();
        Assert.True(code == 0, errors);

        var shown = File.ReadAllLines(texts);
        Assert.Contains("Resume", shown);
    }

    /// <summary>One xdotool call, so that nothing but the given pause lies between the press and the release.</summary>
    private static void Tap(string window, Vec2 at, string holdSeconds) =>
        WindowMouse.Send(window, "mousemove", "--window", window, $"{(int)at.x}", $"{(int)at.y}",
            "mousedown", "1", "sleep", holdSeconds, "mouseup", "1");

    private static Vec2 ButtonSpot(string scene, string button)
    {
        var host = HeadlessGame.Start(7, scene);
        try
        {
            host.Step(1f / 60f);
            return host.Scene!.FindAll<ButtonWidget>().Single(b => b.Object.Name == button).Object.Get<UiBox>()!.Rect.Centre;
        }
        finally
        {
            host.Shutdown();
        }
    }
}
