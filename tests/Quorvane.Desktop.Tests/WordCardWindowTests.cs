namespace Quorvane.Desktop.Tests;

/// <summary>The word card in the real window, after a word found with the real mouse.</summary>
[Collection(HeadlessGame.Name)]
public sealed class WordCardWindowTests
{
    private const int Seed = 7;

    [DesktopTheory]
    [InlineData(540, 960)]
    [InlineData(270, 480)]
    public void A_word_found_with_the_mouse_shows_its_meaning_in_the_window(int width, int height)
    {
        var board = HeadlessBoard.For(Seed);
        var word = board.Words[0];
        var entry = GameContent.LevelStore(GameContent.DefaultContentRoot).Load<LevelData>("WordData/Level1")!
            .words.Single(w => w.word == word.word);
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "card.png");
        var texts = Path.Combine(dir, "texts.txt");
        using var run = DesktopRun.Start("--seed", $"{Seed}", "--scene", "GameScene", "--window", $"{width}x{height}",
            "--frames", "300", "--screenshot", shot, "--text-dump", texts);
        var window = run.WindowId();
        var box = new WindowFit(width, height);
        Thread.Sleep(800); // the board's opening motion
        WindowMouse.Drag(window, box.CanvasToWindow(board.Tiles[word.gridPositions[0]].Centre),
            box.CanvasToWindow(board.Tiles[word.gridPositions[^1]].Centre));
        Assert.False(run.HasExited, "the window ran out of frames before the drag was done");
        var (code, errors) = run.Finish();
        Assert.True(code == 0, errors);

        var drawn = File.ReadAllLines(texts);
        Assert.Contains(entry.meaning, drawn);
        Assert.Contains(entry.sentenceUsages[0].usageInSentence, drawn);
        Assert.Contains("noun", drawn);
        if (Environment.GetEnvironmentVariable("QUORVANE_SHOTS") is { Length: > 0 } keep)
            File.Copy(shot, Path.Combine(keep, $"card-{width}x{height}.png"), overwrite: true);
    }
}
