namespace Quorvane.Desktop.Tests;

/// <summary>The executable refuses what it cannot run with one line, before it opens any window.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--window", "10")]
    [InlineData("--window", "10x10")]
    [InlineData("--window", "540x")]
    [InlineData("--window", "wide")]
    [InlineData("--seed")]
    [InlineData("--seed", "1.5")]
    [InlineData("--bogus")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--scene", "NoSuchScene")]
    public void A_bad_value_exits_with_code_2_and_one_line(params string[] args)
    {
        using var run = DesktopRun.Start(args);
        var (code, errors) = run.Finish();
        Assert.Equal(2, code);
        Assert.Single(Lines(errors));
    }

    [Theory]
    [InlineData(":55")]
    [InlineData(null)]
    public void No_reachable_display_exits_cleanly_with_one_line(string? display)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        using var run = DesktopRun.Start(env, "--frames", "1");
        var (code, errors) = run.Finish();
        Assert.Equal(1, code); // not a crash in the native window code
        Assert.Contains("display", Assert.Single(Lines(errors)));
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
