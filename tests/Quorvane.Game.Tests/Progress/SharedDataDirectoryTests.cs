/*
 * Checks that the data directory stays whole when several processes share it and when links,
 * folders or leftover files stand in its way. The concurrency and link tests start child processes
 * that run a save loop on the shared folder, while the test reads or inspects it. The others call
 * the directory class in this process. Each test gets two fresh temporary folders, one to write in
 * and one that must stay untouched, and both are deleted afterwards.
 */
using System.Diagnostics;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Real processes writing one real data directory, and links planted in it.</summary>
public sealed class SharedDataDirectoryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quorvane-shared-").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("quorvane-outside-").FullName;

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    [Fact]
    public void Two_writers_lose_no_save_and_a_reader_alongside_never_sees_an_empty_or_torn_file()
    {
        using var first = StartWriter(saves: 400);
        using var second = StartWriter(saves: 400);
        var reads = 0;
        var bad = new List<string>();
        // Reading goes on until both children have exited, so the reads overlap the saves of both.
        // A file that is missing before the first save is skipped; any other read error becomes
        // text that cannot parse, and so counts as bad.
        while (!first.HasExited || !second.HasExited)
        {
            string text;
            try { text = File.ReadAllText(Path.Combine(_dir, "PlayerStats.json")); }
            catch (FileNotFoundException) { continue; } // before the first save lands
            catch (IOException e) { text = $"(unreadable: {e.Message})"; }
            reads++;
            // At most three samples are kept, so the count in the failure message stops at three;
            // one is enough to fail.
            if (PlayerStatsFile.Read(text, new PlayerStats()) != PlayerStatsReading.Whole && bad.Count < 3) bad.Add(text);
        }
        Assert.Equal("failed 0", first.StandardOutput.ReadToEnd().Trim());
        Assert.Equal("failed 0", second.StandardOutput.ReadToEnd().Trim());
        Assert.True(reads > 0, "the reader never saw the file");
        Assert.True(bad.Count == 0, $"the reader saw {bad.Count} unreadable files, such as: '{bad.FirstOrDefault()}'");
        // The exact listing also proves that neither writer left a temporary file behind.
        Assert.Equal(["PlayerStats.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// The link is planted once at a plain temporary name and once at the live name, and in both
    /// cases points at a file in the other folder.
    /// </summary>
    [Theory]
    [InlineData("PlayerStats.json.tmp")]
    [InlineData("PlayerStats.json")]
    public void A_planted_link_is_never_written_through_and_the_live_file_never_becomes_one(string planted)
    {
        var victim = Path.Combine(_outside, "victim");
        File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(Path.Combine(_dir, planted), victim);

        using var writer = StartWriter(saves: 50);
        Assert.Equal("failed 0", writer.StandardOutput.ReadToEnd().Trim());
        writer.WaitForExit();

        Assert.Equal("untouched", File.ReadAllText(victim));
        var live = new FileInfo(Path.Combine(_dir, "PlayerStats.json"));
        // A null link target means a regular file now stands at the live name, so a save replaces
        // a link there instead of following it.
        Assert.Null(live.LinkTarget);
        Assert.Equal(PlayerStatsReading.Whole, PlayerStatsFile.Read(File.ReadAllText(live.FullName), new PlayerStats()));
    }

    [Fact]
    public void A_failed_write_removes_its_own_temporary_file_and_nobody_else_s_and_is_logged_once()
    {
        var someoneElses = Path.Combine(_dir, "PlayerStats.json.tmp");
        File.WriteAllText(someoneElses, "another writer's save in flight");
        // The folder blocks the live name, so both writes below fail, yet the only file left must
        // be the one planted here.
        Directory.CreateDirectory(Path.Combine(_dir, "PlayerStats.json"));
        var log = new MemoryEventLog();
        var data = new FileDataDirectory(_dir, log: log);

        Assert.False(data.WriteText("PlayerStats.json", "{}"));
        Assert.False(data.WriteText("PlayerStats.json", "{}"));
        Assert.Equal("the data file is a folder", data.WriteProblem);
        Assert.Equal(["PlayerStats.json.tmp"], Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Equal("another writer's save in flight", File.ReadAllText(someoneElses));

        Directory.Delete(Path.Combine(_dir, "PlayerStats.json"));
        Assert.True(data.WriteText("PlayerStats.json", "{}"));
        Assert.Null(data.WriteProblem);
        // Two failures for the same reason give one line, and the recovery gives one more.
        Assert.Equal(["PlayerStats.json could not be saved: the data file is a folder", "PlayerStats.json saved again"], log.Lines);
    }

    [Fact]
    public void Only_old_temporary_files_of_our_own_naming_are_cleared_away()
    {
        // Writes a file and sets its last write time back by the given age. It returns the bare
        // name, to be compared with the directory listing.
        string Plant(string name, TimeSpan age)
        {
            var path = Path.Combine(_dir, name);
            File.WriteAllText(path, "x");
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow - age);
            return name;
        }
        // This one has both the unique name and the age, so it must go. The next has the name but
        // is one second old, and the third has the age but lacks the unique part; both must stay.
        Plant($"PlayerStats.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromDays(2));
        var inFlight = Plant($"PlayerStats.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromSeconds(1));
        var notOurs = Plant("PlayerStats.json.tmp", TimeSpan.FromDays(2));

        new FileDataDirectory(_dir).RemoveStaleTemps();
        Assert.Equal(new[] { inFlight, notOurs }.Order(), Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Starts the save loop and returns only after it has printed "saving", so the child is known
    /// to be running. That line is consumed here, which leaves just the failure count for the
    /// caller to read. The caller disposes the process.
    /// </summary>
    private Process StartWriter(int saves)
    {
        var dll = KilledWhileSavingTests.SaveLoopDll();
        var child = Process.Start(new ProcessStartInfo("dotnet", [dll, _dir, $"{saves}"]) { RedirectStandardOutput = true })!;
        Assert.Equal("saving", child.StandardOutput.ReadLine());
        return child;
    }
}
