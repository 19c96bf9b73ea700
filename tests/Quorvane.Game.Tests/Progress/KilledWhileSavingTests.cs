/*
 * Starts a child process that saves in a loop, kills it after a random delay and reads back what
 * is on disk, twenty times over in the same folder. Each round therefore also starts from whatever
 * the last kill left.
 */
using System.Diagnostics;
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class KilledWhileSavingTests
{
    internal static string SaveLoopDll()
    {
        // The child is built beside this test project, in the same configuration.
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        // For tests/X/bin/Debug/net8.0 this gives net8.0, the next line Debug, and four steps up
        // lead to tests. A trailing separator would make the name empty, hence the trim above.
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
        var tests = Path.GetFullPath(Path.Combine(here, "..", "..", "..", ".."));
        return Path.Combine(tests, "fixtures", "Quorvane.SaveLoopChild", "bin", configuration, framework, "Quorvane.SaveLoopChild.dll");
    }

    [Fact]
    public void A_process_killed_at_any_moment_of_saving_leaves_a_file_that_reads_back()
    {
        var dll = SaveLoopDll();
        Assert.True(File.Exists(dll), $"the save loop is not built at {dll}");
        var dir = Directory.CreateTempSubdirectory("quorvane-kill-").FullName;
        var random = new SeededRandom(20261223);
        try
        {
            for (var round = 0; round < 20; round++)
            {
                using var child = Process.Start(new ProcessStartInfo("dotnet", [dll, dir]) { RedirectStandardOutput = true })!;
                // Waiting for this line puts the kill inside the save loop and not in the start-up
                // of the runtime.
                Assert.Equal("saving", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Range(5, 120));
                child.Kill();
                child.WaitForExit();

                var text = new FileDataDirectory(dir).ReadText("PlayerStats.json", PlayerStatsFile.MaxBytes);
                if (text == null) continue; // killed before its first write finished
                var stats = new PlayerStats();
                Assert.True(PlayerStatsFile.Read(text, stats) == PlayerStatsReading.Whole, $"round {round} left a torn file");
                Assert.NotEmpty(stats.LevelsCompleted);
            }
            // Rounds without a file are skipped, so this makes sure that at least one write did
            // finish.
            Assert.True(File.Exists(Path.Combine(dir, "PlayerStats.json")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
