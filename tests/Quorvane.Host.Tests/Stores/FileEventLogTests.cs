/*
 * Checks that the event log stays within its size limit, shortens an oversized message, leaves a
 * link's target alone and does not hang on something that is no plain file. Each test writes into
 * a temporary directory of its own, and a small maxBytes brings the limit within a few writes.
 */
namespace Quorvane.Host.Tests;

public sealed class FileEventLogTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quorvane-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_log_rolls_past_its_limit_keeping_one_old_file_and_never_more_than_twice_the_limit()
    {
        var log = new FileEventLog(_dir, maxBytes: 1000);
        for (var i = 0; i < 200; i++) log.Write($"event {i:D3}");

        // 200 lines of at least 30 characters make over 6000 bytes, six times the limit, so the
        // log has rolled several times and must have dropped the older files.
        Assert.Equal([FileEventLog.FileName, FileEventLog.FileName + ".1"], Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(log.Path).Length, 1, 1000);
        // The lower bound shows that a file is rolled only once it is nearly full.
        Assert.InRange(new FileInfo(log.OldPath).Length, 900, 1000);
        var last = File.ReadAllLines(log.Path)[^1];
        Assert.EndsWith(" event 199", last);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ ", last);
    }

    [Fact]
    public void A_message_larger_than_the_log_is_cut_short_instead_of_emptying_it()
    {
        var log = new FileEventLog(_dir, maxBytes: 1000);
        log.Write("first");
        // Five times the limit: rolling to make room for it would move "first" out of the current
        // file.
        log.Write(new string('x', 5000));
        Assert.Contains("first", File.ReadAllText(log.Path));
        Assert.Contains("(cut short)", File.ReadAllText(log.Path));
    }

    [Theory]
    [InlineData(FileEventLog.FileName)]
    [InlineData(FileEventLog.FileName + ".1")]
    public void A_planted_link_is_never_written_through(string planted)
    {
        var outside = Path.Combine(Directory.CreateTempSubdirectory("quorvane-outside-").FullName, "victim");
        File.WriteAllText(outside, "untouched");
        try
        {
            File.CreateSymbolicLink(Path.Combine(_dir, planted), outside);
            var log = new FileEventLog(_dir, maxBytes: 200);
            // Twenty lines overrun 200 bytes, so the log also has to roll, which brings the old
            // file's name into play.
            for (var i = 0; i < 20; i++) log.Write($"event {i}");
            Assert.Equal("untouched", File.ReadAllText(outside));
        }
        finally { Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true); }
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    public async Task A_log_that_is_no_plain_file_is_not_waited_on_and_is_said_once(string kind)
    {
        var path = Path.Combine(_dir, FileEventLog.FileName);
        if (kind == "fifo") Fifo.Make(path);
        else Directory.CreateDirectory(path);
        var said = new List<string>();
        var log = new FileEventLog(_dir, whenUnusable: said.Add);

        // Run aside so that a write stuck opening the FIFO fails the test instead of stopping the run.
        var writes = Task.Run(() =>
        {
            for (var i = 0; i < 5; i++) log.Write($"event {i}");
        });

        // WhenAny returns the task that ends first, so a stuck write shows up as the delay.
        var finished = await Task.WhenAny(writes, Task.Delay(TimeSpan.FromSeconds(30)));
        Assert.True(finished == writes, "a write waited on the log");
        // Five failed writes give a single message, and it names the file.
        Assert.Contains(FileEventLog.FileName, Assert.Single(said));
        Assert.Equal([FileEventLog.FileName], Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName));
    }
}
