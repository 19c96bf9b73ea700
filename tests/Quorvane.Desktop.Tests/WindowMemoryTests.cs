/*
 * Tests WindowMemory at two levels: directly over an in-memory preference store, for the limits on
 * recalled numbers and for when a save happens, and through whole runs of the desktop program. The
 * run tests pass the Preferences.json left by one run into the data directory of the next, and
 * that file is what links them. Run performs one such round and returns the screenshot's size with
 * the file left behind. A run has to finish before its screenshot is read.
 */
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The window's placement kept between runs: what is given back of a stored set, and when it is written.</summary>
[Collection(HeadlessGame.Name)]
public sealed class WindowMemoryTests
{
    /// <summary>
    /// Each side is limited by itself: in the last row 99999 comes down to 16384 while -5 comes up
    /// to 640.
    /// </summary>
    [Theory]
    [InlineData("", null)] // nothing stored yet
    [InlineData("WindowWidth=800", null)] // half a size is no size
    [InlineData("WindowWidth=960 WindowHeight=540 WindowX=10 WindowY=20 FullScreen=1", "960x540 at 10,20 full")]
    [InlineData("WindowWidth=960 WindowHeight=540 WindowX=10", "960x540")] // half a place is no place
    [InlineData("WindowWidth=100 WindowHeight=100", "360x640")] // below the smallest tall window
    [InlineData("WindowWidth=300 WindowHeight=100", "854x480")] // below the smallest wide window
    [InlineData("WindowWidth=99999 WindowHeight=-5", "16384x640")]
    public void A_stored_placement_is_given_back_within_the_window_s_limits(string stored, string? recalled)
    {
        var preferences = new MemoryPreferences();
        // Dropping empty entries lets the first row write no key at all; otherwise splitting an
        // empty string gives one empty pair and kv[1] would throw.
        foreach (var pair in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=');
            preferences.WriteInt(kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        var p = new WindowMemory(preferences).Recall();

        // The placement is flattened to text because an attribute can hold only constants; place
        // and full screen are added only when present, so their absence is checked too.
        Assert.Equal(recalled, p is { } w
            ? $"{w.Width}x{w.Height}{(w.Position is { } at ? $" at {at.X},{at.Y}" : "")}{(w.FullScreen ? " full" : "")}"
            : null);
    }

    [Fact]
    public void The_preferences_are_written_only_when_the_placement_changed()
    {
        var preferences = new MemoryPreferences();
        var memory = new WindowMemory(preferences);
        var placement = new WindowPlacement(960, 540, (10, 20), false);

        memory.Remember(placement);
        // An equal placement given again must leave the count at 1.
        memory.Remember(placement);
        Assert.Equal(1, preferences.Saves);
        // A change of the full-screen flag alone is enough for a second save, and size and
        // position must survive it.
        memory.Remember(placement with { FullScreen = true });
        Assert.Equal(2, preferences.Saves);
        Assert.Equal(placement with { FullScreen = true }, memory.Recall());
    }

    /// <summary>Three runs over one data directory: the second opens as the first left it, the third's command line wins.</summary>
    [DesktopFact]
    public void The_window_opens_as_the_last_run_left_it_unless_the_command_line_gives_a_size()
    {
        var first = Run(new Dictionary<string, string>(), "--window", "960x540");
        Assert.Equal((960, 540), first.Size);

        // No size is given here, so 960x540 has to come from the first run's file.
        var second = Run(first.Files);
        Assert.Equal((960, 540), second.Size);

        var third = Run(second.Files, "--window", "600x700");
        Assert.Equal((600, 700), third.Size);
        // The size from the command line is also stored, replacing the 960 of the earlier runs.
        Assert.Contains("\"WindowWidth\": 600", third.Files["Preferences.json"]);
    }

    /// <summary>The window opens at the default size and takes the remembered one before it is shown.</summary>
    [DesktopFact]
    public void The_first_frame_shown_is_drawn_at_the_remembered_size()
    {
        var files = new Dictionary<string, string> { ["Preferences.json"] = """{"WindowWidth": 960, "WindowHeight": 720}""" };
        var shot = Shot();
        // With a single frame the screenshot can only show the first one.
        using var run = DesktopRun.Start(null, files, "--frames", "1", "--screenshot", shot);
        var (code, errors) = run.Finish();
        Assert.True(code == 0, $"exit {code}: {errors}");
        var png = Png.Read(shot);
        Assert.Equal((960, 720), (png.Width, png.Height));
        // Drawn, not the black of a buffer that had not yet followed the new size.
        var (r, g, b) = png[png.Width / 2, png.Height / 2];
        // The three channels are summed, so pure black gives 0 and fails.
        Assert.True(r + g + b > 30, $"the middle of the first frame is ({r}, {g}, {b})");
    }

    [DesktopFact]
    public void A_window_closed_full_screen_opens_full_screen_and_remembers_its_size_for_later()
    {
        var shot = Shot();
        Dictionary<string, string> files;
        // The frame count ends the run by itself, so 240 has to outlast finding the window, the
        // one-second wait and the key press.
        using (var run = DesktopRun.Start(null, new Dictionary<string, string>(), "--window", "960x540", "--frames", "240", "--screenshot", shot))
        {
            var window = run.WindowId();
            Thread.Sleep(1000);
            WindowMouse.Send(window, "key", "--window", window, "F11");
            Assert.False(run.HasExited, "the window ran out of frames before the key was typed");
            var (code, errors) = run.Finish();
            Assert.True(code == 0, errors);
            files = new() { ["Preferences.json"] = File.ReadAllText(Path.Combine(run.DataDir, "Preferences.json")) };
        }
        Assert.Contains("\"FullScreen\": 1", files["Preferences.json"]);
        // The stored width stays that of the window, not of the screen it filled when it closed.
        Assert.Contains("\"WindowWidth\": 960", files["Preferences.json"]);

        var again = Run(files);
        Assert.NotEqual((960, 540), again.Size); // the whole screen, whatever its size
        // A ratio test avoids naming the screen's size: 1280x720 passes, as 720 * 1.2 is 864,
        // while a tall 540x960 fails.
        Assert.True(again.Size.Width >= again.Size.Height * 1.2, $"{again.Size} is not the wide test screen");
    }

    /// <summary>
    /// The caller's arguments come first, then a 20-frame limit that makes the program end by
    /// itself; a non-zero exit code fails the calling test.
    /// </summary>
    private static ((int Width, int Height) Size, Dictionary<string, string> Files) Run(IReadOnlyDictionary<string, string> files, params string[] args)
    {
        var shot = Shot();
        using var run = DesktopRun.Start(null, files, [.. args, "--frames", "20", "--screenshot", shot]);
        var (code, errors) = run.Finish();
        Assert.True(code == 0, $"exit {code}: {errors}");
        var png = Png.Read(shot);
        var left = new Dictionary<string, string> { ["Preferences.json"] = File.ReadAllText(Path.Combine(run.DataDir, "Preferences.json")) };
        return ((png.Width, png.Height), left);
    }

    /// <summary>
    /// A new GUID in each name keeps one run from reading another's picture.
    /// </summary>
    private static string Shot() => Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.png");
}
