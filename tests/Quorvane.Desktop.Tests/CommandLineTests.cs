/*
 * Checks how the program answers its arguments, from two sides. Some tests start the executable
 * through DesktopRun and judge its exit code and what it printed: 2 for a refused argument, 1 when
 * no display can be reached, 0 for help and version. The others call CommandLine.Parse or
 * DesktopServices.DataDir in this process, so they see the parsed values without a window or a
 * child process. Tests of printed lines count them with Lines, and each test sets up its own
 * input.
 */
namespace Quorvane.Desktop.Tests;

/// <summary>The executable refuses what it cannot run with one line, before it opens any window.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Each row is a whole argument list. An option does not take the next option as its value, so
    /// "--seed --frames 1" is refused, and so is a leftover such as the "2" in "--seed 1 2".
    /// </summary>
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
    [InlineData("--text-dump", "texts.txt")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--window", "350x960")]
    [InlineData("--window", "900x470")] // wide, but shorter than the smallest wide window
    [InlineData("--window", "850x480")] // wide, but narrower than the smallest wide window
    [InlineData("--frames", "1", "--screenshot", "shot.bmp")]
    [InlineData("--frames", "1", "--screenshot", "shot")]
    [InlineData("--data-dir", "/proc/version/quorvane")]
    [InlineData("--data-dir")]
    [InlineData("--seed", "--frames", "1")]
    [InlineData("--seed", "1", "2")]
    [InlineData("extra")]
    public void A_bad_value_exits_with_code_2_and_one_line(params string[] args)
    {
        using var run = DesktopRun.Start(args);
        var (code, errors) = run.Finish();
        Assert.Equal(2, code);
        // Fails on silence as well as on a second line, such as a stack trace.
        Assert.Single(Lines(errors));
    }

    /// <summary>
    /// In the third row 9 replaces 2 and 1080X1920 replaces 300x500, a width below the 350 refused
    /// above, so a replaced size does not spoil the line.
    /// </summary>
    [Theory]
    [InlineData("--seed -5 --window 960x720", -5, 960, 720, null, null)]
    [InlineData("--seed=7 --frames:3 --scene=GameScene", 7, 540, 960, 3, "GameScene")]
    [InlineData("--frames 2 --frames 9 --window 300x500 --window=1080X1920", null, 1080, 1920, 9, null)]
    [InlineData("", null, 540, 960, null, null)]
    public void Values_are_read_in_either_form_and_the_last_given_counts(
        string line, int? seed, int width, int height, int? frames, string? scene)
    {
        // Without RemoveEmptyEntries the empty row would pass one empty argument instead of none.
        var outcome = CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var options = Assert.IsType<DesktopOptions>(outcome.Options);
        Assert.Equal((seed, width, height, frames, scene), (options.Seed, options.WindowWidth, options.WindowHeight, options.Frames, options.Scene));
        // The size alone cannot tell a window asked for at 540x960 from the default.
        Assert.Equal(line.Contains("--window"), options.WindowGiven);
    }

    [Theory]
    [InlineData("--bogus --help")]
    [InlineData("--seed x -h")]
    [InlineData("--data-dir -?")]
    public void Help_answers_beside_a_mistake(string line)
    {
        var outcome = CommandLine.Parse(line.Split(' '));
        Assert.Null(outcome.Error);
        Assert.StartsWith("Quorvane, a word-search puzzle game.", outcome.Show);
    }

    [Fact]
    public void Help_names_every_option_and_every_scene_and_exits_0()
    {
        using var run = DesktopRun.Start("--help");
        var (code, output, errors) = run.FinishWithOutput();
        Assert.Equal(0, code);
        Assert.Empty(errors);
        // This list is kept by hand, so a new option must be added here; the scenes below come
        // from the game's own list.
        foreach (var word in new[] { "--data-dir", "--seed", "--window", "--scene", "--frames", "--screenshot", "--text-dump", "--version" })
            Assert.Contains(word, output);
        foreach (var scene in QuorvaneGame.SceneNames) Assert.Contains(scene, output);
    }

    [Fact]
    public void Version_prints_one_line_and_exits_0()
    {
        using var run = DesktopRun.Start("--version");
        var (code, output, _) = run.FinishWithOutput();
        Assert.Equal(0, code);
        Assert.Matches(@"^\d+\.\d+", Assert.Single(Lines(output)));
    }

    /// <summary>A bad option is a bad option with or without a display: the data directory is judged first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_directory_that_is_a_file_is_refused_with_one_line(bool display)
    {
        var file = Path.GetTempFileName();
        try
        {
            // Without a display the code must still be 2, not 1, which holds only if the directory
            // is checked before the display.
            var env = display ? new Dictionary<string, string?>() : new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
            using var run = DesktopRun.Start(env, "--data-dir", file, "--frames", "1");
            var (code, errors) = run.Finish();
            Assert.Equal(2, code);
            Assert.Contains("is a file", Assert.Single(Lines(errors)));
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/home", "/cli")]
    [InlineData(null, "/env", "/xdg", "/home", "/env")]
    [InlineData(null, null, "/xdg", "/home", "/xdg/Quorvane")]
    [InlineData(null, "", "", "/home", "/home/.local/share/Quorvane")]
    public void The_data_directory_is_the_command_line_s_else_the_variable_s_else_the_player_s(
        string? cli, string? env, string? xdg, string home, string expected)
    {
        // The expected paths are Unix ones, so on Windows the rows pass unchecked.
        if (OperatingSystem.IsWindows()) return;
        // An empty variable counts as unset: the fourth row falls through to HOME.
        var vars = new Dictionary<string, string?> { ["QUORVANE_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DesktopServices.DataDir(cli, k => vars.GetValueOrDefault(k)));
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

    /// <summary>
    /// Trimming drops a carriage return, and the final newline adds no empty line to the count.
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
