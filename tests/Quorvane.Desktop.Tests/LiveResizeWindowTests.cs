using System.Diagnostics;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// A window dragged to new sizes in quick succession: what the X server really shows, read back from the
/// window rather than from the game's own buffer, both while the size changes and once it rests.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class LiveResizeWindowTests
{
    /// <summary>Relaxed play keeps the screen still once the board is in, so two runs show the same pixels.</summary>
    private static readonly Dictionary<string, string> StillBoard = new() { ["Preferences.json"] = "{\"GuideShown\": 1, \"Relaxed\": 1}" };

    [DesktopTheory]
    [InlineData(540, 960, 566, 1000)] // growing a tall window
    [InlineData(1040, 650, 1000, 620)] // shrinking a wide one
    public void After_a_live_resize_the_window_shows_what_a_window_opened_at_its_last_size_shows(int openWidth, int openHeight, int width, int height)
    {
        DesktopRun.Xdotool("mousemove", "0", "0"); // no button lit by a pointer left over it
        Png live, during;
        using (var run = DesktopRun.Start(null, StillBoard, "--seed", "7", "--scene", "GameScene", "--window", $"{openWidth}x{openHeight}", "--frames", "100000"))
        {
            var window = run.WindowId();
            // At the screen's corner, so that the grown window stays wholly on a screen as small as 1280 x 1024.
            DesktopRun.Xdotool("windowmove", window, "0", "0");
            Thread.Sleep(1500); // the board's opening motion
            for (var step = 1; step <= 8; step++)
            {
                DesktopRun.Xdotool("windowsize", window, $"{openWidth + (width - openWidth) * step / 8}", $"{openHeight + (height - openHeight) * step / 8}");
                Thread.Sleep(20);
            }
            during = Capture(window);
            Thread.Sleep(600); // the size rests
            live = Capture(window);
            Assert.False(run.HasExited, run.LastWords);
            run.Kill();
        }
        Png fresh;
        using (var run = DesktopRun.Start(null, StillBoard, "--seed", "7", "--scene", "GameScene", "--window", $"{width}x{height}", "--frames", "100000"))
        {
            var window = run.WindowId();
            Thread.Sleep(2000);
            fresh = Capture(window);
            run.Kill();
        }

        Assert.Equal((width, height), (during.Width, during.Height));
        Assert.True(EdgesAlike(during, fresh) > 0.9, "the window's far edges show an uncovered or stale part while it is resized");
        Assert.Equal((fresh.Width, fresh.Height), (live.Width, live.Height));
        var differ = 0;
        for (var y = 0; y < live.Height; y++)
            for (var x = 0; x < live.Width; x++)
                if (live[x, y] != fresh[x, y]) differ++;
        Assert.True(differ == 0, $"{differ} pixels differ from a window opened at {width}x{height}");
    }

    /// <summary>
    /// The share of the pixels of the right column and the bottom row, the parts a grown window uncovers,
    /// that are near the exact frame's: a frame shown stretched keeps them, a stale or empty part does not.
    /// </summary>
    private static double EdgesAlike(Png shown, Png exact)
    {
        var alike = 0;
        var edge = new List<(int X, int Y)>();
        for (var y = 0; y < shown.Height; y++) edge.Add((shown.Width - 1, y));
        for (var x = 0; x < shown.Width; x++) edge.Add((x, shown.Height - 1));
        foreach (var (x, y) in edge)
        {
            var (r, g, b) = shown[x, y];
            var (r2, g2, b2) = exact[x, y];
            if (Math.Abs(r - r2) + Math.Abs(g - g2) + Math.Abs(b - b2) < 40) alike++;
        }
        return (double)alike / edge.Count;
    }

    /// <summary>The window's pixels as the X server holds them.</summary>
    private static Png Capture(string window)
    {
        var path = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var info = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in new[] { "-window", window, $"png24:{path}" }) info.ArgumentList.Add(a);
        using (var p = Process.Start(info) ?? throw new InvalidOperationException("import did not start."))
        {
            var errors = p.StandardError.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, $"import could not read the window: {errors}");
        }
        var png = Png.Read(path);
        File.Delete(path);
        return png;
    }
}
