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

    [GeneratedRegex(@"^frame-stats\S* .*presented=(\d+)", RegexOptions.Multiline)]
    private static partial Regex Presented();
}
