using System.Text.RegularExpressions;

namespace Quorvane.Desktop.Tests;

/// <summary>A screen where nothing moves shows nothing new, until the window is uncovered.</summary>
[Collection(HeadlessGame.Name)]
public sealed partial class StillWindowTests
{
    /// <summary>
    /// The window keeps its last frame, so a screen at rest is presented once; a window unmapped and mapped
    /// again has lost its pixels and must be shown whole once more (and the last frame is shown for its
    /// screenshot).
    /// </summary>
    [DesktopTheory]
    [InlineData("MainMenu")]
    [InlineData("WordBook")]
    public void A_screen_at_rest_presents_nothing_until_the_window_is_uncovered(string scene)
    {
        var env = new Dictionary<string, string?> { [FrameStats.Variable] = "1" };
        using var run = DesktopRun.Start(env, "--scene", scene, "--frames", "240");
        var window = run.WindowId();
        Thread.Sleep(2200); // past the first second's figures
        DesktopRun.Xdotool("windowunmap", window);
        Thread.Sleep(100);
        DesktopRun.Xdotool("windowmap", window);
        Assert.False(run.HasExited, $"the window ran out of frames before it was uncovered: {run.LastWords}");
        var (code, output, _) = run.FinishWithOutput();
        Assert.True(code == 0, run.LastWords);

        var presented = Presented().Matches(output).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        Assert.True(presented.Count >= 3, output);
        Assert.Equal(1, presented[1]); // a second at rest after the first frame
        Assert.InRange(presented[^1] - presented[1], 2, 3); // the uncovered window once (or twice), then the last frame
    }

    /// <summary>
    /// The game screen at rest is stepped only when its clock's bar or second is due, not every sixtieth of
    /// a second, yet --frames still counts sixtieths: the run ends, with its last frame drawn, having stepped
    /// far fewer frames than it counted.
    /// </summary>
    [DesktopFact]
    public void The_game_screen_at_rest_steps_only_when_its_clock_changes()
    {
        var env = new Dictionary<string, string?> { [FrameStats.Variable] = "1" };
        var files = new Dictionary<string, string> { ["Preferences.json"] = "{\"GuideShown\": 1}" };
        var shot = Path.Combine(Path.GetTempPath(), $"quorvane-rest-{Guid.NewGuid():N}.png");
        using var run = DesktopRun.Start(env, files, "--scene", "GameScene", "--window", "540x960", "--frames", "360", "--screenshot", shot);
        var (code, output, _) = run.FinishWithOutput();
        Assert.True(code == 0, run.LastWords);
        Assert.True(File.Exists(shot), "the last frame was not drawn");
        File.Delete(shot);
        var stepped = int.Parse(Stepped().Match(output).Groups[1].Value);
        Assert.InRange(stepped, 2, 200); // the board's opening second at 60, then a few a second
    }

    [GeneratedRegex(@"^frame-stats-end .*frames=(\d+)", RegexOptions.Multiline)]
    private static partial Regex Stepped();

    [GeneratedRegex(@"^frame-stats\S* .*presented=(\d+)", RegexOptions.Multiline)]
    private static partial Regex Presented();
}
