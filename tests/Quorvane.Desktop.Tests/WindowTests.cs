using Quorvane.Host;

namespace Quorvane.Desktop.Tests;

/// <summary>The real executable in a real window: what it draws, and what a real mouse does to it.</summary>
[Collection(HeadlessGame.Name)]
public sealed class WindowTests
{
    private const int Seed = 7;

    [DesktopTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(854, 480)] // the smallest landscape window
    public void The_game_screen_draws_its_board_where_the_tiles_are(int width, int height)
    {
        var board = HeadlessBoard.For(Seed, width, height);
        var png = Shoot(width, height, frames: 60);

        AssertBoardDrawn(board, png, width, height);
    }

    /// <summary>A window that keeps its last frame must follow each new size, larger and smaller, and live through it.</summary>
    [DesktopFact]
    public void Resizing_the_window_while_it_runs_draws_the_board_at_each_new_size()
    {
        var board = HeadlessBoard.For(Seed);
        var shot = ShotPath();
        using var run = DesktopRun.Start(null, GuideSeen, "--seed", $"{Seed}", "--scene", "GameScene", "--frames", "240", "--screenshot", shot);
        var window = run.WindowId();
        Thread.Sleep(800);
        foreach (var (w, h) in new[] { (900, 700), (400, 600), (700, 800) })
        {
            DesktopRun.Xdotool("windowsize", window, $"{w}", $"{h}");
            Thread.Sleep(150);
        }
        Assert.False(run.HasExited, $"the window ran out of frames before it was resized: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        AssertBoardDrawn(board, Png.Read(shot), 700, 800);
    }

    /// <summary>
    /// Sizes and full-screen switches in quick succession, as a player dragging an edge while pressing F11
    /// would: each lands at any point of a frame, and a part copy placed by a size the drawing buffer has not
    /// yet taken must not end the game.
    /// </summary>
    [DesktopFact]
    public void A_storm_of_resizes_and_full_screen_switches_leaves_the_game_running()
    {
        using var run = DesktopRun.Start(null, GuideSeen, "--seed", $"{Seed}", "--scene", "GameScene", "--frames", "420");
        var window = run.WindowId();
        var random = new Random(5);
        var steps = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(6) && !run.HasExited)
        {
            if (steps % 3 == 2) DesktopRun.Xdotool("key", "--window", window, "F11");
            else DesktopRun.Xdotool("windowsize", window, $"{random.Next(400, 1600)}", $"{random.Next(300, 1000)}");
            steps++;
            Thread.Sleep(random.Next(0, 40));
        }
        var (code, _) = run.Finish();

        Assert.True(code == 0, $"after {steps} steps of the storm: {run.LastWords}");
        Assert.True(steps >= 40, $"the game ran out of frames after only {steps} steps of the storm");
    }

    private static void AssertBoardDrawn(HeadlessBoard board, Png png, int width, int height)
    {
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(DistinctColours(png) > 50, "the window is (nearly) one colour");
        var box = new WindowFit(width, height);
        foreach (var tile in board.Tiles.Values)
        {
            // Left of the letter, inside the rounded square.
            var at = box.CanvasToWindow(new Vec2(tile.Centre.x - tile.Side * 0.36f, tile.Centre.y));
            AssertNear(board.TileColour, png[(int)at.x, (int)at.y], $"tile {tile.Cell} at {at}");
        }
    }

    /// <summary>The fill loses a fraction of a pixel a frame; the window must still show it emptying.</summary>
    [DesktopFact]
    public void The_time_bar_empties_in_the_window_as_the_clock_runs()
    {
        var board = HeadlessBoard.For(Seed);
        const int frames = 360; // at least six seconds at 60 a second
        var png = Shoot(540, 960, frames);
        var bar = board.TimeBar;
        var shrink = bar.width * (frames / 60f) / board.LevelSeconds;
        var box = new WindowFit(540, 960);
        var y = bar.y + bar.height / 2;
        var full = box.CanvasToWindow(new Vec2(bar.x + bar.height, y));
        var emptied = box.CanvasToWindow(new Vec2(bar.x + bar.width - shrink / 2, y));
        AssertNear(board.TimeFill, png[(int)full.x, (int)full.y], "the start of the fill");
        Assert.True(Distance(png[(int)emptied.x, (int)emptied.y], board.TimeFill) > 40,
            $"the fill still reaches {emptied} after {frames} frames of a {board.LevelSeconds} s level");
    }

    /// <summary>
    /// In the default window, in a landscape one, and in one turned from portrait to landscape while the
    /// level runs: the board's view and the pointer's mapping follow the shape.
    /// </summary>
    [DesktopTheory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(540, 960, 1600, 900)]
    public void Dragging_across_a_word_with_the_mouse_leaves_its_line_over_those_tiles(int openWidth, int openHeight, int width, int height)
    {
        var board = HeadlessBoard.For(Seed, width, height);
        var word = board.Words.OrderBy(w => w.gridPositions[0].y == w.gridPositions[^1].y ? 0 : 1).First();
        var cells = word.gridPositions;
        var shot = ShotPath();
        using var run = DesktopRun.Start("--seed", $"{Seed}", "--scene", "GameScene", "--window", $"{openWidth}x{openHeight}",
            "--frames", "420", "--screenshot", shot);
        var window = run.WindowId();
        var box = new WindowFit(width, height);
        Thread.Sleep(800); // the board's opening motion
        if ((width, height) != (openWidth, openHeight))
        {
            WindowMouse.Send(window, "windowsize", window, $"{width}", $"{height}");
            Thread.Sleep(300); // a few frames in the new shape
        }
        WindowMouse.Drag(window, box.CanvasToWindow(board.Tiles[cells[0]].Centre), box.CanvasToWindow(board.Tiles[cells[^1]].Centre));
        Assert.False(run.HasExited, $"the window ran out of frames before the drag was done: {run.LastWords}");
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);

        var png = Png.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        var background = board.Background;
        for (var i = 1; i < cells.Count; i++)
        {
            // The gap between two tiles of the word shows the line, not the background.
            var gap = box.CanvasToWindow(Mid(board.Tiles[cells[i - 1]].Centre, board.Tiles[cells[i]].Centre));
            var pixel = png[(int)gap.x, (int)gap.y];
            Assert.True(Distance(pixel, board.FirstLineColour) < Distance(pixel, background) && Distance(pixel, background) > 60,
                $"no line between {cells[i - 1]} and {cells[i]} of {word.word}: {pixel}");
        }
        var beside = Neighbour(board, cells);
        var quiet = png[(int)box.CanvasToWindow(beside).x, (int)box.CanvasToWindow(beside).y];
        Assert.True(Distance(quiet, background) < 12, $"a line beside the word, where none was dragged: {quiet}");
    }

    /// <summary>A gap between two tiles of a row no letter of the word is in.</summary>
    private static Vec2 Neighbour(HeadlessBoard board, List<GridCoord> cells)
    {
        var rows = cells.Select(c => c.y).ToHashSet();
        var row = Enumerable.Range(0, board.Rows).First(r => !rows.Contains(r) && !rows.Contains(r - 1) && !rows.Contains(r + 1));
        return Mid(board.Tiles[new GridCoord(0, row)].Centre, board.Tiles[new GridCoord(1, row)].Centre);
    }

    private static readonly Dictionary<string, string> GuideSeen = new() { ["Preferences.json"] = "{\"GuideShown\": 1}" };

    private static Png Shoot(int width, int height, int frames)
    {
        var shot = ShotPath();
        // The first level's guide has been seen, so its dot and line lie over no tile.
        using var run = DesktopRun.Start(null, GuideSeen, "--seed", $"{Seed}", "--scene", "GameScene", "--window", $"{width}x{height}",
            "--frames", $"{frames}", "--screenshot", shot);
        var (code, _) = run.Finish();
        Assert.True(code == 0, run.LastWords);
        return Png.Read(shot);
    }

    private static string ShotPath() =>
        Path.Combine(Path.GetTempPath(), "quorvane-desktop-tests", $"{Guid.NewGuid():N}.png");

    private static Vec2 Mid(Vec2 a, Vec2 b) => new((a.x + b.x) / 2, (a.y + b.y) / 2);

    private static int DistinctColours(Png png)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < png.Height; y += 3)
            for (var x = 0; x < png.Width; x += 3)
                seen.Add(png[x, y]);
        return seen.Count;
    }

    private static float Distance((byte r, byte g, byte b) p, Rgba c) =>
        MathF.Max(MathF.Abs(p.r - c.r * 255), MathF.Max(MathF.Abs(p.g - c.g * 255), MathF.Abs(p.b - c.b * 255)));

    private static void AssertNear(Rgba expected, (byte r, byte g, byte b) actual, string where) =>
        Assert.True(Distance(actual, expected) <= 6, $"{where}: {actual} is not {expected}");
}
