using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>What the window shows in the moments after a find: every frame moves until the motion settles.</summary>
[Collection(HeadlessGame.Name)]
public sealed class FindFramesTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Letterbox Box = Letterbox.Fit(Width, Height, Canvas.SizeOf(ScreenShape.Portrait));

    /// <summary>
    /// Set <c>QUORVANE_FIND_FRAMES</c> to a directory to keep the frames as PNG files, to look at.
    /// </summary>
    [DesktopFact]
    public void The_frames_after_a_find_each_differ_from_the_last()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "find frames test");
        try
        {
            using var renderer = new SceneRenderer();
            var words = new List<PlacedWordInfo>();
            var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
            try
            {
                Run(host, renderer, 1f); // the board comes in
                var grid = WordGrid.Instance!;
                grid.PressTile(grid.GetTileAtPosition(words[0].gridPositions[0])!);
                foreach (var cell in words[0].gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                grid.ReleaseTile();

                var keep = Environment.GetEnvironmentVariable("QUORVANE_FIND_FRAMES");
                var last = Frame(host, renderer, keep, 0);
                for (var i = 1; i <= 6; i++)
                {
                    var frame = Frame(host, renderer, keep, i);
                    Assert.False(frame.AsSpan().SequenceEqual(last), $"frame {i} after the find looks like the one before it");
                    last = frame;
                }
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

    [DesktopFact]
    public void The_win_throws_confetti_that_moves_on_every_frame_before_the_panel_comes()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "win frames test");
        try
        {
            using var renderer = new SceneRenderer();
            var words = new List<PlacedWordInfo>();
            var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
            try
            {
                Run(host, renderer, 1f);
                var grid = WordGrid.Instance!;
                foreach (var word in words)
                {
                    grid.PressTile(grid.GetTileAtPosition(word.gridPositions[0])!);
                    foreach (var cell in word.gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                    grid.ReleaseTile();
                    Run(host, renderer, 0.1f);
                }
                var keep = Environment.GetEnvironmentVariable("QUORVANE_FIND_FRAMES");
                var last = Frame(host, renderer, keep, 100);
                for (var i = 1; i <= 30; i++)
                {
                    var frame = Frame(host, renderer, keep, 100 + i);
                    Assert.False(frame.AsSpan().SequenceEqual(last), $"frame {i} of the win looks like the one before it");
                    last = frame;
                }
                Run(host, renderer, 1.5f);
                Frame(host, renderer, keep, 200);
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

    private static void Run(HostRuntime host, SceneRenderer renderer, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            host.Step(1f / 60f);
            renderer.Update(host, Box);
        }
    }

    private static unsafe byte[] Frame(HostRuntime host, SceneRenderer renderer, string? keep, int index)
    {
        host.Step(1f / 60f);
        renderer.Update(host, Box);
        var image = Raylib.LoadImageFromTexture(renderer.CanvasTexture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!string.IsNullOrEmpty(keep)) Raylib.ExportImage(image, Path.Combine(keep, $"find-{index}.png"));
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }
}
