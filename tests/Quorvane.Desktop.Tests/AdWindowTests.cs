using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Ads drawn over the real window, clicked with a real mouse.</summary>
[Collection(HeadlessGame.Name)]
public sealed class AdWindowTests
{
    private const string NoCoins = """{"coins": 0, "currentLevel": 1, "maxLevelReached": 1, "levels": []}""";

    /// <summary>
    /// The video's close button lies over the pause button; closing the video must not pause the game, also
    /// with a quick tap whose press and release come between two frames.
    /// </summary>
    [DesktopTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_video_does_not_press_the_game_button_beneath_its_close_button(bool quickTap)
    {
        var (hint, watch, levels, accent) = ButtonCentres();
        var shot = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.png");
        var files = new Dictionary<string, string> { ["PlayerStats.json"] = NoCoins };
        using var run = DesktopRun.Start(null, files, "--scene", "GameScene", "--frames", "720", "--screenshot", shot);
        var window = run.WindowId();
        var box = new WindowFit(540, 960);
        Thread.Sleep(1500);
        WindowMouse.Click(window, box.CanvasToWindow(hint)); // too dear: the coin offer opens
        Thread.Sleep(400);
        WindowMouse.Click(window, box.CanvasToWindow(watch));
        // The video loads, starts and offers its close; on a loaded machine that takes longer than its settings.
        Thread.Sleep(2500);
        var close = AdLayout.CloseCentre(AdLayout.FullWindowFrame(540, 960));
        var at = box.CanvasToWindow(new Vec2(close.X, close.Y));
        if (quickTap) WindowMouse.Send(window, "mousemove", "--window", window, $"{(int)at.x}", $"{(int)at.y}", "mousedown", "1", "mouseup", "1");
        else WindowMouse.Click(window, at);
        Assert.False(run.HasExited, $"the window ran out of frames before the clicks were done: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        // With the pause panel up, its veil would dim the top bar's levels button.
        var png = Png.Read(shot);
        var spot = box.CanvasToWindow(levels);
        var (r, g, b) = png[(int)spot.x, (int)spot.y];
        Assert.True(MathF.Abs(r - accent.r * 255) < 12 && MathF.Abs(g - accent.g * 255) < 12 && MathF.Abs(b - accent.b * 255) < 12,
            $"the levels button is {(r, g, b)}, not its own colour: something covers the game");
    }

    /// <summary>
    /// Where the hint button, the offer's watch button and a bare spot of the levels button are, on the canvas,
    /// and the accent the levels button wears.
    /// </summary>
    private static (Vec2 Hint, Vec2 Watch, Vec2 Levels, Rgba Accent) ButtonCentres()
    {
        var host = HeadlessGame.Start(7, "GameScene");
        try
        {
            host.Step(1f / 60f);
            var buttons = host.Scene!.FindAll<ButtonWidget>().ToList();
            Rect Of(string name) => buttons.Single(b => b.Object.Name == name).Object.Get<UiBox>()!.Rect;
            var hint = Of("SingleLetterHintButton");
            var watch = Of("Watch");
            var levels = Of("LevelsButton");
            return (Centre(hint), Centre(watch), new Vec2(levels.x + levels.width * 0.1f, levels.y + levels.height / 2), host.Theme.Accent);
        }
        finally
        {
            host.Shutdown();
        }
    }

    private static Vec2 Centre(Rect r) => new(r.x + r.width / 2, r.y + r.height / 2);
}
