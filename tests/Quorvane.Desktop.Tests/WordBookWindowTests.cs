/*
 * Runs the program on its WordBook scene with prepared statistics, types into it, and judges the
 * result by the text dump, which is read once the run has ended.
 */
namespace Quorvane.Desktop.Tests;

/// <summary>The word book in the real window, narrowed by real key presses.</summary>
[Collection(HeadlessGame.Name)]
public sealed class WordBookWindowTests
{
    [DesktopFact]
    public void Letters_typed_on_the_keyboard_narrow_the_word_book_in_the_window()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", Guid.NewGuid().ToString("N"));
        var texts = Path.Combine(dir, "texts.txt");
        // One finished level is put in the statistics so that the book has words to narrow, five
        // by the line expected below.
        var files = new Dictionary<string, string>
        {
            ["PlayerStats.json"] = """{"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}]}""",
        };
        using var run = DesktopRun.Start(null, files, "--scene", "WordBook", "--frames", "150", "--text-dump", texts);
        var window = run.WindowId();
        Thread.Sleep(500);
        // Typed in lower case, yet expected in capitals in the dump.
        WindowMouse.Send(window, "type", "--window", window, "--delay", "60", "ca");
        Assert.False(run.HasExited, $"the window ran out of frames before the typing was done: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        var drawn = File.ReadAllLines(texts);
        Assert.Contains("CA|", drawn); // the caret after the letters typed
        Assert.Contains("1 of your 5 words holds CA", drawn);
        Assert.Contains("CAT", drawn);
        // DOG's absence shows that the list was narrowed and not merely searched.
        Assert.DoesNotContain("DOG", drawn);
    }
}
