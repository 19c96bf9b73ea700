/*
 * Checks that one holder at a time can take a data directory, and that a link, folder or FIFO
 * standing at the lock file's name is refused and left in place. Each test has a temporary
 * directory of its own, since xUnit builds the class anew for each test and disposes it
 * afterwards.
 */
namespace Quorvane.Host.Tests;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quorvane-lock-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string LockPath => Path.Combine(_dir, DataDirectoryLock.FileName);

    [Fact]
    public void The_directory_is_held_by_one_taker_until_it_lets_go()
    {
        var first = DataDirectoryLock.Take(_dir, out var firstRefusal);
        Assert.NotNull(first);
        Assert.Equal(DataDirectoryLockRefusal.None, firstRefusal);

        Assert.Null(DataDirectoryLock.Take(_dir, out var secondRefusal));
        Assert.Equal(DataDirectoryLockRefusal.HeldElsewhere, secondRefusal);

        first.Dispose();
        // Taking the directory again works only because first was disposed. The using lets this
        // lock go before Dispose deletes the directory.
        using var third = DataDirectoryLock.Take(_dir, out _);
        Assert.NotNull(third);
    }

    [Fact]
    public void A_lock_file_made_read_only_still_holds_the_directory()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(LockPath, "");
        // With only the owner's read bit left, an ordinary user cannot open the file for writing,
        // yet Take must still hold the directory.
        File.SetUnixFileMode(LockPath, UnixFileMode.UserRead);
        if (PermissionsDoNotBind()) return; // as for root: nothing here to show


        using var first = DataDirectoryLock.Take(_dir, out _);
        Assert.NotNull(first);
        Assert.Null(DataDirectoryLock.Take(_dir, out var refusal));
        Assert.Equal(DataDirectoryLockRefusal.HeldElsewhere, refusal);
    }

    [Fact]
    public void A_planted_link_is_neither_followed_nor_removed_and_the_directory_is_not_taken()
    {
        if (OperatingSystem.IsWindows()) return;
        // Nothing creates this target, so finding it after Take would show that the link was
        // followed.
        var outside = Path.Combine(Path.GetTempPath(), $"quorvane-victim-{Guid.NewGuid():N}");
        File.CreateSymbolicLink(LockPath, outside);

        Assert.Null(DataDirectoryLock.Take(_dir, out var refusal));

        Assert.Equal(DataDirectoryLockRefusal.NotAPlainFile, refusal);
        Assert.False(File.Exists(outside));
        Assert.Equal(outside, new FileInfo(LockPath).LinkTarget);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("fifo")]
    public void Something_other_than_a_file_at_the_lock_s_name_refuses_every_taker_and_stays(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        if (kind == "folder") Directory.CreateDirectory(LockPath);
        else Fifo.Make(LockPath);

        // The second pass shows that the first refusal neither cleared the way nor changed the
        // reason.
        for (var taker = 0; taker < 2; taker++)
        {
            Assert.Null(DataDirectoryLock.Take(_dir, out var refusal));
            Assert.Equal(DataDirectoryLockRefusal.NotAPlainFile, refusal);
        }
        Assert.True(kind == "folder" ? Directory.Exists(LockPath) : File.Exists(LockPath));
    }

    /// <summary>
    /// Tries the write that the file's mode forbids: if it succeeds, the process is not bound by
    /// modes. Opening alone writes no bytes, so the lock file stays empty.
    /// </summary>
    private bool PermissionsDoNotBind()
    {
        try
        {
            File.OpenWrite(LockPath).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
    }
}
