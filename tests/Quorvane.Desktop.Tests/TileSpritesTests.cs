using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// A still tile put on the canvas from its picture must look as its shapes do, over whatever lies under it: the
/// board at rest, with a tile hovered and one pressed, at a size whose tiles start at a whole pixel and at ones
/// whose tiles start within pixels.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class TileSpritesTests
{
    [DesktopTheory]
    [InlineData(540, 960)]
    [InlineData(613, 1021)]
    [InlineData(1280, 720)]
    public void A_tile_drawn_from_its_picture_looks_as_its_shapes_do(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "tile sprites test");
        var words = new List<PlacedWordInfo>();
        var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
        try
        {
            host.SetWindowSize(width, height);
            using var renderer = new SceneRenderer();
            var box = Letterbox.Fit(width, height, Canvas.SizeOf(Canvas.ShapeOf(width, height)));
            var (w, h) = ((int)MathF.Round(box.Width), (int)MathF.Round(box.Height));
            var shot = Raylib.LoadRenderTexture(w, h);
            try
            {
                Run(host, renderer, box, 1.5f); // the board comes in and settles
                Compare(renderer, shot, w, h, "at rest");
                Assert.Equal(0, renderer.TileSprites.Missed);
                var grid = WordGrid.Instance!;
                var cells = words[0].gridPositions;
                host.Input.Queue(new PointerEvent(PointerEventKind.Move, host.Scene!.View!.WorldToCanvas(grid.GetTileAtPosition(cells[0])!.Object.Position)));
                Run(host, renderer, box, 0.5f);
                Compare(renderer, shot, w, h, "hovered");
                host.Input.Queue(new PointerEvent(PointerEventKind.Press, host.Scene!.View!.WorldToCanvas(grid.GetTileAtPosition(cells[0])!.Object.Position)));
                Run(host, renderer, box, 0.5f);
                Compare(renderer, shot, w, h, "pressed");
                Assert.True(renderer.TileSprites.Made >= 2, $"{renderer.TileSprites.Made} tile pictures made");
            }
            finally
            {
                Raylib.UnloadRenderTexture(shot);
            }
        }
        finally
        {
            host.Shutdown();
            Raylib.CloseWindow();
        }
    }

    private static void Run(HostRuntime host, SceneRenderer renderer, Letterbox box, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60)
        {
            host.Step(1f / 60);
            renderer.Update(host, box);
        }
    }

    /// <summary>Every pixel within two levels a channel, and the few that differ at all only on tiles' soft edges.</summary>
    private static void Compare(SceneRenderer renderer, RenderTexture2D shot, int w, int h, string when)
    {
        var sprites = Read(renderer, shot, true);
        var shapes = Read(renderer, shot, false);
        int differing = 0, most = 0;
        for (var i = 0; i < sprites.Length; i++)
        {
            var d = 0;
            for (var shift = 0; shift < 24; shift += 8)
                d = Math.Max(d, Math.Abs((int)((sprites[i] >> shift) & 0xFF) - (int)((shapes[i] >> shift) & 0xFF)));
            if (d > 0) differing++;
            most = Math.Max(most, d);
        }
        Assert.True(most <= 2 && differing < w * h / 200, $"{when}: {differing} pixels differ, by up to {most} levels");
    }

    private static unsafe uint[] Read(SceneRenderer renderer, RenderTexture2D shot, bool sprites)
    {
        renderer.TileSprites.Enabled = sprites;
        renderer.PaintAll(shot);
        renderer.TileSprites.Enabled = true;
        var image = Raylib.LoadImageFromTexture(shot.Texture);
        try { return new ReadOnlySpan<uint>(image.Data, image.Width * image.Height).ToArray(); }
        finally { Raylib.UnloadImage(image); }
    }
}
