/*
 * Covers how a failed save reaches the player, once through the whole game and once at the data
 * directory alone. The first test makes the game's in-memory data reject writes, raises coin
 * events to force saves, and watches the notice line and the event behind it. The second uses a
 * real temporary folder and checks the wording that the notice would carry.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>A save that fails is told to the player once, in a line that does not stop play, and retried at each save.</summary>
public sealed class SaveProblemTests
{
    private const string FileName = "PlayerStats.json";

    [Fact]
    public void A_failing_disk_shows_one_line_saying_why_until_a_save_gets_through()
    {
        using var game = new TestGame().StartGameScene();
        var line = game.Scene.FindAll<SaveProblemLine>().Single();
        var told = new List<string?>();
        GameEvents.OnSaveProblemChanged.Subscribe(told.Add);
        Assert.False(line.line!.ShownSelf);

        game.Data.FailWrites = true;
        // Two failed saves with the same reason must give one event, so the listener hears of a
        // change of state and not of each attempt.
        GameEvents.AddCoins.Raise(100);
        GameEvents.AddCoins.Raise(100);
        Assert.True(line.line.ShownSelf);
        Assert.Equal("Progress can't be saved: the disk is full", line.lineText!.Text);
        Assert.Equal(["the disk is full"], told);
        Assert.False(line.line.Get<ImageWidget>()!.BlocksPointer);

        game.Data.FailWritesWith = "the data folder is read-only";
        GameEvents.AddCoins.Raise(100);
        Assert.Equal("Progress can't be saved: the data folder is read-only", line.lineText.Text);

        game.Data.FailWrites = false;
        GameEvents.AddCoins.Raise(100);
        Assert.False(line.line.ShownSelf);
        // Four raises add 400 to the 200 held before, so coins earned while writes failed were
        // kept and went out with the first good save.
        Assert.Contains("\"coins\": 600", game.Data.Files[FileName], StringComparison.Ordinal);
    }

    [Fact]
    public void The_data_directory_says_in_plain_words_why_a_write_failed_and_forgets_it_after_one_that_worked()
    {
        var dir = Directory.CreateTempSubdirectory("quorvane-problem-").FullName;
        try
        {
            var data = new FileDataDirectory(dir);
            // A folder under the file's own name makes the write fail without touching
            // permissions.
            Directory.CreateDirectory(Path.Combine(dir, FileName));
            Assert.False(data.WriteText(FileName, "{}"));
            Assert.Equal("the data file is a folder", data.WriteProblem);

            Directory.Delete(Path.Combine(dir, FileName));
            Assert.True(data.WriteText(FileName, "{}"));
            Assert.Null(data.WriteProblem);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
