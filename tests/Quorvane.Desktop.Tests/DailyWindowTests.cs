namespace Quorvane.Desktop.Tests;

/// <summary>The daily board opened from the command line in the real window, its letters in the text dump.</summary>
[Collection(HeadlessGame.Name)]
public sealed class DailyWindowTests
{
    [DesktopFact]
    public void The_daily_scene_opens_todays_board_with_its_words_and_every_letter()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", Guid.NewGuid().ToString("N"));
        var texts = Path.Combine(dir, "texts.txt");
        using var run = DesktopRun.Start(null, new Dictionary<string, string>(), "--scene", "Daily", "--frames", "90", "--text-dump", texts);
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        var lexicon = LexiconFile.Read(LexiconFile.DefaultPath)!;
        var today = DateOnly.FromDateTime(DateTime.Now);
        var drawn = File.ReadAllLines(texts);
        // Just past midnight the window may have opened on the day before.
        var puzzle = new[] { today, today.AddDays(-1) }.Select(d => new DailyPlan(lexicon.Themes).Day(d)!)
            .First(p => p.Words.All(w => drawn.Contains(w.Word)));
        var board = puzzle.MakeBoard();
        Assert.Equal(board.Letters.Order(), drawn.Where(t => t.Length == 1 && char.IsAsciiLetterUpper(t[0])).Select(t => t[0]).Order());
        Assert.Contains("Days", drawn);
        Assert.Contains(puzzle.Theme, drawn);
    }
}
