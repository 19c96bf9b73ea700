/*
 * Takes the lock on a temporary directory made fresh for each test, checking that a second take is
 * refused until the first is disposed and that a symbolic link under the lock's name is replaced.
 */
namespace Quorvane.Host.Tests;

public sealed class DataDirectoryLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quorvane-lock-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_directory_is_held_by_one_taker_until_it_lets_go()
    {
        var first = DataDirectoryLock.Take(_dir, out var firstRefused);
        Assert.NotNull(first);
        Assert.False(firstRefused);

        // Refusal arrives as null with the flag set, not as an exception, even between two takes
        // in one process.
        Assert.Null(DataDirectoryLock.Take(_dir, out var secondRefused));
        Assert.True(secondRefused);

        first.Dispose();
        using var third = DataDirectoryLock.Take(_dir, out _);
        Assert.NotNull(third);
    }

    [Fact]
    public void A_planted_link_is_not_followed_to_make_a_file_outside()
    {
        if (OperatingSystem.IsWindows()) return;
        // Nothing exists at this path, so the link dangles and opening through it would create the
        // file.
        var outside = Path.Combine(Path.GetTempPath(), $"quorvane-victim-{Guid.NewGuid():N}");
        File.CreateSymbolicLink(Path.Combine(_dir, DataDirectoryLock.FileName), outside);
        using var held = DataDirectoryLock.Take(_dir, out _);
        Assert.NotNull(held);
        Assert.False(File.Exists(outside));
        Assert.Null(new FileInfo(Path.Combine(_dir, DataDirectoryLock.FileName)).LinkTarget);
    }
}
