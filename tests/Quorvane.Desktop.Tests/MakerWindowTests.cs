/*
 * Types a list into the real maker window with xdotool, lets the run use up its frames, then
 * compares the texts it dumped with a board made here by `PuzzleMaker`.
 */
namespace Quorvane.Desktop.Tests;

/// <summary>The puzzle maker in the real window: typed into from the keyboard, its board drawn beside the list.</summary>
[Collection(HeadlessGame.Name)]
public sealed class MakerWindowTests
{
    [DesktopFact]
    public void A_list_typed_into_the_window_is_drawn_as_its_board_with_its_report()
    {
        var texts = Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.txt");
        // The 360 frames must outlast the wait and all the typing; the dump is read only after the
        // run has ended.
        using var run = DesktopRun.Start("--scene", "Maker", "--frames", "360", "--text-dump", texts);
        var window = run.WindowId();
        Thread.Sleep(1500);
        WindowMouse.Send(window, "type", "--window", window, "--delay", "40", "Planets");
        WindowMouse.Send(window, "key", "--window", window, "Return");
        // A comma and a space both part words, so this one line gives three.
        WindowMouse.Send(window, "type", "--window", window, "--delay", "40", "mars, venus earth");
        WindowMouse.Send(window, "key", "--window", window, "Return");
        WindowMouse.Send(window, "type", "--window", window, "--delay", "40", "saturn");
        Assert.False(run.HasExited, $"the window ran out of frames before the list was typed: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        // Nothing but the list is typed, so 12 x 12, Hard and seed 1 must match the maker's
        // starting settings.
        var board = PuzzleMaker.Make(new PuzzleRequest(["MARS", "VENUS", "EARTH", "SATURN"], 12, 12, PuzzleDifficulty.Hard, 1)).Board;
        var drawn = File.ReadAllLines(texts);
        // Both sides are sorted, so the order of drawing does not matter but the count of each
        // letter does.
        Assert.Equal(board.Letters.Order(), drawn.Where(t => t.Length == 1 && char.IsAsciiLetterUpper(t[0])).Select(t => t[0]).Order());
        Assert.Contains("Planets", drawn);
        Assert.Contains(drawn, t => t.StartsWith("4 words, all placed; fill 0.", StringComparison.Ordinal));
    }
}
