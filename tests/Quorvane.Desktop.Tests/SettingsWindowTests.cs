using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>A setting changed in the real window, with the keyboard, holds when the game is started again.</summary>
[Collection(HeadlessGame.Name)]
public sealed class SettingsWindowTests
{
    private const int Seed = 7;

    [DesktopFact]
    public void Relaxed_mode_switched_on_in_the_settings_is_saved_at_once_and_the_next_run_plays_without_a_clock()
    {
        string preferences;
        using (var run = DesktopRun.Start("--seed", $"{Seed}", "--window", "540x960"))
        {
            var window = run.WindowId();
            Thread.Sleep(1000);
            // Play, then back round to Quit and Settings; in the panel: effects, music, relaxed.
            WindowMouse.Send(window, "key", "--window", window, "--delay", "120", "Tab", "shift+Tab", "shift+Tab", "Return", "Tab", "Tab", "Return");
            var file = Path.Combine(run.DataDir, "Preferences.json");
            preferences = Poll.FileUntil(file, "\"Relaxed\": 1", "The setting was not saved");
        } // the window is closed as a player would kill it: nothing more is written

        var board = HeadlessBoard.For(Seed);
        var shot = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.png");
        using var next = DesktopRun.Start(null, new Dictionary<string, string> { ["Preferences.json"] = preferences },
            "--seed", $"{Seed}", "--scene", "GameScene", "--window", "540x960", "--frames", "90", "--screenshot", shot);
        var (code, errors) = next.Finish();
        Assert.True(code == 0, errors);
        var png = Png.Read(shot);
        var bar = board.TimeBar;
        var at = new WindowFit(540, 960).CanvasToWindow(new Vec2(bar.x + bar.height, bar.y + bar.height / 2));
        var (r, g, b) = png[(int)at.x, (int)at.y];
        var fill = board.TimeFill;
        Assert.True(MathF.Abs(g - fill.g * 255) > 40 || MathF.Abs(r - fill.r * 255) > 40, $"the time bar's fill {(r, g, b)} is drawn in relaxed play");
    }
}
