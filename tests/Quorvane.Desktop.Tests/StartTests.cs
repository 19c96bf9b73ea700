namespace Quorvane.Desktop.Tests;

/// <summary>What a start says, and what it refuses.</summary>
[Collection(HeadlessGame.Name)]
public sealed class StartTests
{
    /// <summary>The test machine has no sound card, as many a player's does not.</summary>
    [DesktopFact]
    public void With_no_sound_device_a_start_says_so_in_one_plain_line_and_nothing_else()
    {
        if (HasSoundCard) return;
        using var run = DesktopRun.Start("--scene", "GameScene", "--frames", "5");
        var (code, errors) = run.Finish();
        Assert.True(code == 0, run.LastWords);
        Assert.Equal("", errors.Trim());
        Assert.Equal(AudioDevice.NoDeviceLine, run.Output.Trim());
    }

    [DesktopFact]
    public void A_second_game_on_a_data_directory_in_use_is_refused_and_a_killed_game_leaves_it_free()
    {
        using var first = DesktopRun.Start("--scene", "GameScene", "--frames", "100000");
        // Waits until the first game's window is visible, so the second start meets a game already
        // running.
        first.WindowId();
        using (var second = DesktopRun.StartIn(first.DataDir, "--frames", "1"))
        {
            var (code, errors) = second.Finish();
            Assert.Equal(3, code);
            Assert.Contains("already running", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        // Kill returns only once the process has exited, so the third start cannot overlap it.
        first.Kill();
        using var third = DesktopRun.StartIn(first.DataDir, "--frames", "1");
        Assert.True(third.Finish().Code == 0, third.LastWords);
    }

    /// <summary>Printing is for --make alone: a window on the game screen has neither its code nor the PDF library loaded.</summary>
    [DesktopFact]
    public void A_window_starts_and_plays_without_loading_the_printing_code()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var run = DesktopRun.Start("--scene", "GameScene", "--frames", "100000");
        run.WindowId();
        var mapped = File.ReadAllText($"/proc/{run.ProcessId}/maps");
        run.Kill();
        Assert.Contains("Quorvane.Game.dll", mapped);
        Assert.DoesNotContain("Quorvane.Print.dll", mapped);
        Assert.DoesNotContain("PdfSharp", mapped);
    }

    private static bool HasSoundCard => Directory.Exists("/proc/asound") && Directory.EnumerateDirectories("/proc/asound", "card*").Any();
}
