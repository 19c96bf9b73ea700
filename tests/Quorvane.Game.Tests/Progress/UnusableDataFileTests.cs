using System.Diagnostics;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>
/// Data files that no content should let stop the game: what is at the name is no regular file, or JSON
/// with a string that is not text. The real directory on disk, the real start of the game screen.
/// </summary>
public sealed class UnusableDataFileTests : IDisposable
{
    private const string Stats = "PlayerStats.json", Prefs = "Preferences.json";

    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-unusable-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(Stats, "fifo")]
    [InlineData(Stats, "link to /dev/zero")]
    [InlineData(Stats, "link to a fifo")]
    [InlineData(Prefs, "fifo")]
    [InlineData(Prefs, "link to /dev/zero")]
    public async Task What_is_no_regular_file_is_kept_aside_unread_and_the_game_starts_and_saves(string name, string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(_root, name);
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            default:
                MakeFifo(Path.Combine(_root, "elsewhere"));
                File.CreateSymbolicLink(path, Path.Combine(_root, "elsewhere"));
                break;
        }

        var coins = await StartAndSave();

        Assert.Equal(300, coins);
        var aside = Assert.Single(Directory.GetFileSystemEntries(_root, name + ".corrupt-*"));
        Assert.Equal(kind.StartsWith("link", StringComparison.Ordinal), new FileInfo(aside).LinkTarget != null);
        Assert.Contains("\"coins\": 300", File.ReadAllText(Path.Combine(_root, Stats)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Stats, """{"coins": 5, "\uD800": 1}""")]
    [InlineData(Stats, """{"coins": 5, "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 9, "\uDFFF": 0}]}""")]
    [InlineData(Stats, """{"coins": 5, "\uD800\uD800": 1}""")]
    [InlineData(Prefs, """{"FX": 0, "\uDC00x": 1}""")]
    [InlineData(AdKeys.FileName, """{"appKey": "\uD800"}""")]
    public async Task A_string_that_is_not_text_makes_the_file_unreadable_not_the_game_crash(string name, string file)
    {
        File.WriteAllText(Path.Combine(_root, name), file);

        var coins = await StartAndSave();

        Assert.Equal(300, coins); // the start values: nothing was taken from a file half read
        // The game never writes the ad keys: that file stays where it is; the others are kept aside whole.
        var kept = name == AdKeys.FileName ? Path.Combine(_root, name) : Assert.Single(Directory.GetFiles(_root, name + ".corrupt-*"));
        Assert.Equal(file, File.ReadAllText(kept));
    }

    [Fact]
    public void A_save_and_a_copy_kept_aside_keep_the_file_s_permissions()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(_root, Stats);
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.WriteAllText(path, """{"coins": "7155"}""");
        File.SetUnixFileMode(path, ownerOnly);
        var dir = new FileDataDirectory(_root);

        var copy = dir.KeepCopy(Stats);
        Assert.True(dir.WriteText(Stats, "{}"));

        Assert.Equal(ownerOnly, File.GetUnixFileMode(path));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(Path.Combine(_root, copy!)));
    }

    /// <summary>The game screen's start and one reward on the directory; the balance after it, or a failure when it never came back.</summary>
    private async Task<int> StartAndSave()
    {
        using var game = new TestGame(); // only to reset the game's statics before and after
        var dir = new FileDataDirectory(_root);
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(1),
            Audio = new RecordingAudioOutput(),
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
            Data = dir,
            Preferences = new FilePreferences(dir),
        });
        var run = Task.Run(() =>
        {
            var assets = QuorvaneGame.Install(host, GameContent.Silent());
            host.LoadScene(GameScene.Name);
            for (var i = 0; i < 20; i++) host.Step(0.02f);
            host.Services.Preferences.Save();
            GameEvents.AddCoins.Raise(100);
            host.Shutdown();
            return assets.PlayerStats.Coins;
        });
        // Aside, so that a start stuck on a read fails here instead of stopping every test after it.
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60))) == run, "the start never came back");
        return await run;
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
