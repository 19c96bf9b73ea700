/*
 * Opens player data over a fresh temporary directory and judges each refusal by its code, its
 * message and what is left on disk. xUnit builds a new instance for each case, so no two cases
 * share _root, and Dispose deletes it afterwards. The per-user case steers the path through a
 * made-up environment; the others name the directory outright.
 */
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>Data directories the game must refuse in one line before it opens anything, leaving what it found as it was.</summary>
public sealed class PlayerDataTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-player-data-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string LockPath => Path.Combine(_root, DataDirectoryLock.FileName);

    [Theory]
    [InlineData("xdg")] // $XDG_DATA_HOME is the file
    [InlineData("home")] // ~/.local is
    public void A_per_user_data_directory_with_a_file_in_its_way_is_refused_as_a_bad_data_directory(string where)
    {
        if (OperatingSystem.IsWindows()) return;
        var file = Path.Combine(_root, where == "xdg" ? "data-home" : ".local");
        File.WriteAllText(file, "");
        // With XDG_DATA_HOME null the path falls back to .local under HOME, which is where the
        // second case puts its file.
        var environment = new Dictionary<string, string?> { ["HOME"] = _root, ["XDG_DATA_HOME"] = where == "xdg" ? file : null };

        using var data = PlayerData.Open(new DesktopOptions(), environment.GetValueOrDefault, out var refusal);

        Assert.Null(data);
        Assert.Equal(2, refusal.Code);
        Assert.Contains($"'{file}' is a file", refusal.Message, StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    public void Something_other_than_a_file_at_the_lock_s_name_is_refused_and_left_as_it_is(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        // The link dangles, as even its target's folder is missing; following it would have to
        // create "outside", which is checked for below.
        var outside = Path.Combine(_root, "outside", "victim");
        if (kind == "folder") Directory.CreateDirectory(LockPath);
        else File.CreateSymbolicLink(LockPath, outside);

        // The second run shows that the first refusal left nothing behind that changes the answer.
        for (var run = 0; run < 2; run++)
        {
            using var data = PlayerData.Open(new DesktopOptions { DataDir = _root }, _ => null, out var refusal);
            Assert.Null(data);
            Assert.Equal(2, refusal.Code);
            Assert.Contains(DataDirectoryLock.FileName, refusal.Message, StringComparison.Ordinal);
        }

        Assert.Equal(kind == "folder", Directory.Exists(LockPath));
        Assert.Equal(kind == "link" ? outside : null, new FileInfo(LockPath).LinkTarget);
        Assert.False(Directory.Exists(Path.GetDirectoryName(outside)));
        Assert.Equal([DataDirectoryLock.FileName], Directory.GetFileSystemEntries(_root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_plain_directory_is_held_and_a_second_opening_is_refused_with_code_3()
    {
        // Held until the method ends, so the lock is still taken when the second opening tries.
        using var first = PlayerData.Open(new DesktopOptions { DataDir = _root }, _ => null, out _);
        Assert.NotNull(first);

        using var second = PlayerData.Open(new DesktopOptions { DataDir = _root }, _ => null, out var refusal);

        Assert.Null(second);
        Assert.Equal(3, refusal.Code);
    }
}
