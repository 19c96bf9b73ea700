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
        var words = new List<PlacedWordInfo>();
        OnBoard("board layer test", (host, collector) =>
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
        }, () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
    }

    /// <summary>A tile lifts under a free pointer and sinks under a held one; the others rest.</summary>
    [DesktopFact]
    public void A_tile_under_the_pointer_is_drawn_lifted_and_pressed_sunk()
    {
        OnBoard("tile state test", (host, collector) =>
        {
            Run(host, 1f);
            var grid = WordGrid.Instance!;
            var under = grid.GetTileAtPosition(new GridCoord(2, 3))!.Object;
            var at = host.Scene!.View!.WorldToCanvas(under.Position);
            int StateOf(SceneObject tile)
            {
                var list = new DrawList();
                collector.Collect(host, list, new DrawList());
                var i = Array.FindIndex(list.Keys.ToArray(), k => k is WorldShape && k.Object == tile);
                Assert.Equal(DrawKind.Tile, list.Items[i].Kind);
                return list.Items[i].Data.Tile.State;
            }
            var other = grid.GetTileAtPosition(new GridCoord(0, 0))!.Object;

            host.Input.Queue(new PointerEvent(PointerEventKind.Move, at));
            Run(host, 0.05f);
            Assert.Equal((TileLook.Hovered, TileLook.Resting), (StateOf(under), StateOf(other)));
            host.Input.Queue(new PointerEvent(PointerEventKind.Press, at));
            Run(host, 0.05f);
            Assert.Equal((TileLook.Pressed, TileLook.Resting), (StateOf(under), StateOf(other)));
            host.Input.Queue(new PointerEvent(PointerEventKind.Release, at));
            Run(host, 0.05f);
            Assert.Equal(TileLook.Hovered, StateOf(under));
        });
    }

    /// <summary>
    /// The first level's guide shows the fingertip as a ring wide enough that the letter under it stays in
    /// sight in every frame of its round, never as a disc over it.
    /// </summary>
    [DesktopFact]
    public void The_first_levels_guide_rings_the_letter_under_the_fingertip_and_never_covers_it()
    {
        OnBoard("guide ring test", (host, collector) =>
        {
            var drawn = 0;
            for (var frame = 0; frame < 240; frame++)
            {
                host.Step(1f / 60f);
                var list = new DrawList();
                collector.Collect(host, list, new DrawList());
                var keys = list.Keys.ToArray();
                var letter = Array.FindIndex(keys, k => k is TextWidget && k.Object.Get<LetterTile>() != null);
                var i = Array.FindIndex(keys, k => k is ImageWidget && k.Object.Name == "GuideDot");
                if (i < 0 || list.Items[i].Colour.A == 0) continue;
                drawn++;
                ref readonly var ring = ref list.Items[i];
                Assert.Equal(DrawKind.Box, ring.Kind);
                Assert.True(ring.Data.Box.Ring > 0, $"frame {frame}: the guide's mark is a filled disc");
                var inner = MathF.Min(ring.Rect.W, ring.Rect.H) * 0.5f - ring.Data.Box.Ring;
                var letterSize = list.Items[letter].Data.Text.Size;
                Assert.True(inner > 0.45f * letterSize, $"frame {frame}: the ring's inside {inner} is narrower than a letter {letterSize}");
            }
            Assert.True(drawn > 30, "the guide never showed");
        });
    }

    /// <summary>Runs <paramref name="test"/> on a level's board in a window; <paramref name="listen"/> hears the game's first events.</summary>
    private static void OnBoard(string title, Action<HostRuntime, SceneCollector> test, Action? listen = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, title);
        try
        {
            using var atlas = new FontAtlas();
            var collector = new SceneCollector(new TextLayouts(atlas));
            var host = HeadlessGame.Start(3, "GameScene", listen);
            try
            {
                test(host, collector);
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
        // Fixed steps of a sixtieth: 0.5 seconds makes about 30.
        for (var t = 0f; t < seconds; t += 1f / 60f) host.Step(1f / 60f);
    }

    private static List<int> Indices(Component[] keys, Func<Component, bool> which) =>
        Enumerable.Range(0, keys.Length).Where(i => which(keys[i])).ToList();
}
