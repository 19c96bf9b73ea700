/*
 * Plays the first level in a real window by dragging the mouse over its words, then checks the
 * text dump for the meanings the level data holds. The headless board, built from the same seed,
 * tells where each word lies, and WindowFit turns those canvas points into window points. Each
 * test aims its mouse from these, waits for the opening motion, acts before the frames run out,
 * and reads the dump only after Finish.
 */
using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The words in the real window: the card after a word found with the real mouse, and the level's recap.</summary>
[Collection(HeadlessGame.Name)]
public sealed class WordCardWindowTests
{
    /// <summary>
    /// The headless board and the program must share this seed, or the drags would miss the words.
    /// </summary>
    private const int Seed = 7;

    [DesktopTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void A_word_found_with_the_mouse_shows_its_meaning_in_the_window(int width, int height)
    {
        // The board is built without a size and serves both rows, since 540x960 and 360x640 have
        // the same 9:16 shape.
        var board = HeadlessBoard.For(Seed);
        var word = board.Words[0];
        // Single makes the test fail here if the level lacks the word or lists it twice.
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
        // A drag from the first letter's tile to the last one's selects the word.
        WindowMouse.Drag(window, box.CanvasToWindow(board.Tiles[word.gridPositions[0]].Centre),
            box.CanvasToWindow(board.Tiles[word.gridPositions[^1]].Centre));
        Assert.False(run.HasExited, $"the window ran out of frames before the drag was done: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        var drawn = File.ReadAllLines(texts);
        Assert.Contains(entry.meaning, drawn);
        Assert.Contains(entry.sentenceUsages[0].usageInSentence, drawn);
        Assert.Contains("noun", drawn);
        // The picture is kept only when the variable names a folder; that folder must already
        // exist, as File.Copy does not create it.
        if (Environment.GetEnvironmentVariable("QUORVANE_SHOTS") is { Length: > 0 } keep)
            File.Copy(shot, Path.Combine(keep, $"card-{width}x{height}.png"), overwrite: true);
    }

    [DesktopTheory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    public void After_a_level_won_with_the_mouse_its_words_page_gives_every_meaning(int width, int height)
    {
        var board = HeadlessBoard.For(Seed);
        var level = GameContent.LevelStore(GameContent.DefaultContentRoot).Load<LevelData>("WordData/Level1")!;
        // The button is located in a headless game that is shut down before the window starts.
        var words = WordsButton();
        var dir = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "recap.png");
        var texts = Path.Combine(dir, "texts.txt");
        using var run = DesktopRun.Start("--seed", $"{Seed}", "--scene", "GameScene", "--window", $"{width}x{height}",
            "--frames", "720", "--screenshot", shot, "--text-dump", texts);
        var window = run.WindowId();
        var box = new WindowFit(width, height);
        Thread.Sleep(800);
        // Every word has to be found to complete the level, hence 720 frames here against 300 for
        // a single word.
        foreach (var word in board.Words)
            WindowMouse.Drag(window, box.CanvasToWindow(board.Tiles[word.gridPositions[0]].Centre),
                box.CanvasToWindow(board.Tiles[word.gridPositions[^1]].Centre));
        Thread.Sleep(600); // the panel comes up
        WindowMouse.Click(window, box.CanvasToWindow(words));
        Assert.False(run.HasExited, $"the window ran out of frames before the clicks were done: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        var drawn = File.ReadAllLines(texts);
        Assert.Contains(WordRecap.AllWordsTitle, drawn);
        // Takes the words from the level data, not the board, so each listed word needs its
        // meaning on the page.
        Assert.All(level.words, w => Assert.Contains(w.meaning, drawn));
        if (Environment.GetEnvironmentVariable("QUORVANE_SHOTS") is { Length: > 0 } keep)
            File.Copy(shot, Path.Combine(keep, $"recap-{width}x{height}.png"), overwrite: true);
    }

    /// <summary>The middle of the level-complete panel's words button, on the canvas.</summary>
    private static Vec2 WordsButton()
    {
        var host = HeadlessGame.Start(Seed, "GameScene");
        try
        {
            // One step of a sixtieth of a second runs before the button's rectangle is read.
            host.Step(1f / 60f);
            // The name alone may not be unique, so the grandparent must be the level-complete
            // panel; Single fails on none or several.
            var button = host.Scene!.FindAll<ButtonWidget>()
                .Single(b => b.Object.Name == "WordsButton" && b.Object.Parent!.Parent!.Name == "LevelCompletePanel");
            return button.Object.Get<UiBox>()!.Rect.Centre;
        }
        finally
        {
            // Shuts the host down even when the lookup throws, so that it does not outlive a
            // failed test.
            host.Shutdown();
        }
    }
}
