using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The real window played with the keyboard alone, as xdotool types.</summary>
[Collection(HeadlessGame.Name)]
public sealed class KeyboardPlayWindowTests
{
    private const int Seed = 7;

    [DesktopFact]
    public void The_keyboard_alone_finds_every_word_completes_the_level_and_goes_on_to_the_next()
    {
        var board = HeadlessBoard.For(Seed);
        using var run = DesktopRun.Start("--scene", "GameScene", "--seed", $"{Seed}", "--window", "540x960");
        var window = run.WindowId();
        Thread.Sleep(1200);
        var keys = new List<string> { "Right" }; // the first arrow shows the cursor where it stands
        var at = new GridCoord(board.Columns / 2, board.Rows / 2);
        foreach (var word in board.Words)
        {
            var cells = word.gridPositions;
            keys.AddRange(Walk(at, cells[0]));
            keys.Add("Return");
            var d = new GridCoord(Math.Sign(cells[1].x - cells[0].x), Math.Sign(cells[1].y - cells[0].y));
            for (var i = 1; i < cells.Count; i++) keys.Add(KeyFor(d));
            keys.Add("space"); // ends the selection as Enter does
            at = cells[^1];
        }
        keys.Add("Return"); // the level-complete panel opens on its "Next"
        Type(window, keys);

        var stats = Path.Combine(run.DataDir, "PlayerStats.json");
        var text = Poll.FileUntil(stats, "\"level\": 1", "The level was not completed");
        Assert.Contains("\"maxLevelReached\": 2", text);
        Assert.False(run.HasExited);
    }

    /// <summary>Across first, then up or down: the cursor's own steps, y growing upward as the board's rows do.</summary>
    private static IEnumerable<string> Walk(GridCoord from, GridCoord to)
    {
        for (var x = from.x; x != to.x; x += Math.Sign(to.x - from.x)) yield return to.x > from.x ? "Right" : "Left";
        for (var y = from.y; y != to.y; y += Math.Sign(to.y - from.y)) yield return to.y > from.y ? "Up" : "Down";
    }

    private static string KeyFor(GridCoord d) => (d.x, d.y) switch
    {
        (1, 0) => "Right",
        (-1, 0) => "Left",
        (0, 1) => "Up",
        (0, -1) => "Down",
        (1, 1) => "KP_9",
        (-1, 1) => "KP_7",
        (1, -1) => "KP_3",
        _ => "KP_1",
    };

    private static void Type(string window, List<string> keys)
    {
        // In small groups with a pause between keys, so that no poll's queue of presses overflows.
        for (var i = 0; i < keys.Count; i += 8)
            WindowMouse.Send(window, ["key", "--window", window, "--delay", "60", .. keys.Skip(i).Take(8)]);
    }
}
