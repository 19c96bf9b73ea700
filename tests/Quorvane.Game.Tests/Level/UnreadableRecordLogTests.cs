/*
 * Checks what the level store writes to its log when a record cannot be used. A record that is
 * present but unreadable gives one line with its name and the reason, however it is broken, while
 * an absent record gives none.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class UnreadableRecordLogTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each has its own folder, removed
    /// by Dispose.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-content-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("", "empty")]
    [InlineData("{ \"words\": [", "could not be read")]
    [InlineData("null", "null")]
    [InlineData("{ \"difficulty\": 7, \"words\": [] }", "not a playable level")]
    [InlineData(null, "folder")]
    public void A_record_that_is_there_but_cannot_be_read_is_written_to_the_log_once(string? text, string said)
    {
        var path = Path.Combine(_root, "WordData", "Level5.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A null text puts a folder where the file should be, so the path exists but cannot be
        // read as a file.
        if (text == null) Directory.CreateDirectory(path);
        else File.WriteAllText(path, text);
        var log = new MemoryEventLog();
        var store = GameContent.LevelStore(_root, log);

        Assert.Null(store.Load<LevelData>("WordData/Level5"));
        // The second load must fail in the same way without adding a line, which Single checks
        // below.
        Assert.Null(store.Load<LevelData>("WordData/Level5"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("WordData/Level5", line);
        Assert.Contains(said, line);
    }

    [Fact]
    public void A_record_that_is_simply_not_there_is_not_an_event()
    {
        var log = new MemoryEventLog();
        Assert.Null(GameContent.LevelStore(_root, log).Load<LevelData>("WordData/Level111"));
        Assert.Empty(log.Lines);
    }
}
