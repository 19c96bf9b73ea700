using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>The board's layers: tiles, then the lines of found words, then the rings around tiles, then the letters.</summary>
[Collection(HeadlessGame.Name)]
public sealed class BoardLayerTests
{
    /// <summary>A found word's opaque line must hide neither the keyboard's brackets nor a hint's glow on a tile it crosses.</summary>
    [DesktopFact]
    public void The_tile_cursor_and_a_hints_mark_lie_over_found_words_lines_and_under_the_letters()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "board layer test");
        try
        {
            using var atlas = new FontAtlas();
            var collector = new SceneCollector(new TextLayouts(atlas));
            var words = new List<PlacedWordInfo>();
            var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
            try
            {
                Run(host, 1f); // the board comes in
                var grid = WordGrid.Instance!;
                grid.PressTile(grid.GetTileAtPosition(words[0].gridPositions[0])!);
                foreach (var cell in words[0].gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                grid.ReleaseTile();
                host.Input.PressKey(Key.Digit1); // a hint marks a tile
                Run(host, 0.1f);
                host.Input.PressKey(Key.Right); // shows the cursor
                Run(host, 0.5f);

                var list = new DrawList();
                collector.Collect(host, list, new DrawList());
                var keys = list.Keys.ToArray();
                var lines = Indices(keys, k => k is Polyline);
                var rings = Indices(keys, k => k is WorldShape { OutlineWidth: > 0 });
                var letters = Indices(keys, k => k is TextWidget && k.Object.Get<LetterTile>() != null);

                Assert.NotEmpty(lines);
                Assert.Contains(rings, i => keys[i].Object.Parent?.Name == "TileCursor");
                Assert.Contains(rings, i => keys[i].Object.Parent?.Name == "HintMark");
                Assert.True(lines.Max() < rings.Min(), "a ring is drawn under a line");
                Assert.True(rings.Max() < letters.Min(), "a ring is drawn over a letter");
            }
            finally
            {
                host.Shutdown();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Run(HostRuntime host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f) host.Step(1f / 60f);
    }

    private static List<int> Indices(Component[] keys, Func<Component, bool> which) =>
        Enumerable.Range(0, keys.Length).Where(i => which(keys[i])).ToList();
}
