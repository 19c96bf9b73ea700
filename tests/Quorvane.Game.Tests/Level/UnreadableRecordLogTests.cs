/*
 * Puts one bad Level5 record at a time into a temporary content folder and loads it twice through
 * a real level store. Both loads must give null, and the log must hold one line that names the
 * record and the reason.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class UnreadableRecordLogTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("quorvane-content-").FullName;

    /// <summary>
    /// Markers, not file text: the test turns them into a directory or into no file at all.
    /// </summary>
    private const string Folder = "<a folder>";
    private const string Missing = "<no file>";

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("", "empty")]
    [InlineData("{ \"words\": [", "could not be read")]
    [InlineData("null", "null")]
    [InlineData("{ \"difficulty\": 7, \"words\": [] }", "not a playable level")]
    [InlineData(Folder, "folder")]
    [InlineData(Missing, "missing")]
    public void A_record_that_is_missing_or_cannot_be_read_is_written_to_the_log_once(string text, string said)
    {
        var path = Path.Combine(_root, "WordData", "Level5.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (text == Folder) Directory.CreateDirectory(path);
        else if (text != Missing) File.WriteAllText(path, text);
        var log = new MemoryEventLog();
        var store = GameContent.LevelStore(_root, log);

        Assert.Null(store.Load<LevelData>("WordData/Level5"));
        // The second load fails too but must add no line, which Assert.Single then proves.
        Assert.Null(store.Load<LevelData>("WordData/Level5"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("WordData/Level5", line);
        Assert.Contains(said, line);
    }
}
