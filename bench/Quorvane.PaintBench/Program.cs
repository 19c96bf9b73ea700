using System.Diagnostics;
using Quorvane;
using Quorvane.Desktop;
using Quorvane.Host;
using Raylib_cs;

// Paints whole canvases of a few screens again and again, as a frame that redraws everything would, and
// prints the process's CPU per frame (every thread: the software GL driver's too). For weighing one way of
// painting against another on the same machine, and for perf: nothing here is part of the game.
//   paint-bench [--frames N] [--screen game|book|win] [--shots DIR] [--window WxH] [--shapes]
// --shapes draws every tile from its shapes, never from its picture, to weigh the two.
var frames = 300;
string? only = null, shots = null;
var shapes = args.Contains("--shapes");
int width = 540, height = 960;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--shapes") { i--; continue; }
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[i + 1]); break;
        case "--screen": only = args[i + 1]; break;
        case "--shots": shots = args[i + 1]; break;
        case "--window":
            var wh = args[i + 1].Split('x');
            (width, height) = (int.Parse(wh[0]), int.Parse(wh[1]));
            break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "paint bench");
Raylib.SetTargetFPS(0);
using var renderer = new SceneRenderer(FrontBufferCopy.TryOpen());
renderer.TileSprites.Enabled = !shapes;
var counters = GpuCounters.TryOpen();
var box = Letterbox.Fit(width, height, Canvas.SizeOf(Canvas.ShapeOf(width, height)));
foreach (var (name, open) in Screens.All)
{
    if (only != null && only != name) continue;
    var host = open(width, height);
    try
    {
        renderer.Update(host, box);
        // A still tile's look is made into a picture once it has held for two collected frames.
        for (var f = 0; f < 60 && renderer.TileSprites.Made == 0; f++)
        {
            host.Step(1f / 60);
            renderer.Update(host, box);
        }
        for (var f = 0; f < 20; f++) _ = PaintWhole();
        counters?.Begin();
        _ = PaintWhole();
        if (counters?.End() is var (fragments, primitives)) Console.WriteLine($"{name,-5} fragment shader runs {fragments}, primitives {primitives}, tile pictures {renderer.TileSprites.Made} ({renderer.TileSprites.Painted} painted)");
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = TimeSpan.Zero;
        for (var f = 0; f < frames; f++) wall += PaintWhole();
        var spent = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Console.WriteLine($"{name,-5} {spent.TotalMilliseconds / frames,7:F2} ms CPU a whole frame, {wall.TotalMilliseconds / frames:F2} ms from its start to its copy shown ({frames} frames)");
        if (shots != null)
        {
            _ = PaintWhole();
            var image = Raylib.LoadImageFromScreen();
            Directory.CreateDirectory(shots);
            Raylib.ExportImage(image, Path.Combine(shots, name + ".png"));
            Raylib.UnloadImage(image);
        }
    }
    finally
    {
        host.Shutdown();
    }
}
Raylib.CloseWindow();
return 0;

TimeSpan PaintWhole()
{
    var start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    renderer.PaintAll(null);
    renderer.Show(box, all: true);
    var took = Stopwatch.GetElapsedTime(start);
    Thread.Sleep(4); // the driver's threads park between frames, as in a paced game
    return took;
}

/// <summary>The screens painted: the board at rest, the word book, and the level won with its panel in.</summary>
internal static class Screens
{
    public static readonly (string Name, Func<int, int, HostRuntime> Open)[] All =
    [
        ("game", (w, h) => Run(Start("GameScene", w, h, out _), 1.5f)),
        ("book", (w, h) => Run(Start("WordBook", w, h, out _, Played()), 0.5f)),
        ("win", Won),
    ];

    private static HostRuntime Won(int w, int h)
    {
        var host = Run(Start("GameScene", w, h, out var words), 1f);
        foreach (var word in words)
        {
            var grid = WordGrid.Instance!;
            var cells = word.gridPositions;
            Pointer(host, PointerEventKind.Press, grid.GetTileAtPosition(cells[0])!);
            foreach (var cell in cells.Skip(1)) Pointer(host, PointerEventKind.Move, grid.GetTileAtPosition(cell)!);
            Pointer(host, PointerEventKind.Release, grid.GetTileAtPosition(cells[^1])!);
        }
        return Run(host, 1.2f); // the veil and the panel coming in over the board
    }

    private static void Pointer(HostRuntime host, PointerEventKind kind, LetterTile tile)
    {
        host.Input.Queue(new PointerEvent(kind, host.Scene!.View!.WorldToCanvas(tile.Object.Position)));
        Run(host, 2f / 60);
    }

    private static MemoryDataDirectory Played()
    {
        var data = new MemoryDataDirectory();
        var levels = Enumerable.Range(1, 8).Select(n => $$"""{"level": {{n}}, "starsCollected": 3, "coinsCollected": 90}""");
        data.Files["PlayerStats.json"] = $$"""{"levels": [{{string.Join(", ", levels)}}]}""";
        return data;
    }

    private static HostRuntime Start(string scene, int w, int h, out List<PlacedWordInfo> words, IDataDirectory? data = null)
    {
        QuorvaneGame.ResetForNewRun();
        var placed = words = [];
        GameEvents.OnWordPlacedInGrid.Subscribe(placed.Add);
        var host = new HostRuntime(new HostServices
        {
            Random = new SeededRandom(3),
            Audio = new RecordingAudioOutput(),
            Resources = GameContent.LevelStore(GameContent.DefaultContentRoot),
            Data = data ?? new MemoryDataDirectory(),
        });
        QuorvaneGame.Install(host, GameContent.Silent());
        host.SetWindowSize(w, h);
        host.LoadScene(scene);
        return host;
    }

    private static HostRuntime Run(HostRuntime host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60) host.Step(1f / 60);
        return host;
    }
}
