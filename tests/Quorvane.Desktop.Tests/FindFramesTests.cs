/*
 * Plays the real game scene in fixed steps of a sixtieth of a second and compares the canvas image
 * from one step to the next. Each test opens a window, starts the host while collecting the placed
 * words from an event, lets the board come in, then finds words by pressing, entering and
 * releasing tiles. Run advances time without looking, while Frame advances one step and returns
 * the pixels. Teardown goes inside out: the host shuts down, the renderer is disposed, and the
 * window closes last, because the renderer's textures belong to its graphics context.
 */
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>What the window shows in the moments after a find: every frame moves until the motion settles.</summary>
[Collection(HeadlessGame.Name)]
public sealed class FindFramesTests
{

    /// <summary>
    /// Set <c>QUORVANE_FIND_FRAMES</c> to a directory to keep the frames as PNG files, to look at.
    /// </summary>
    [DesktopTheory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(270, 480)]
    [InlineData(480, 270)]
    public void The_frames_after_a_find_each_differ_from_the_last(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "find frames test");
        try
        {
            using var renderer = new SceneRenderer();
            var words = new List<PlacedWordInfo>();
            var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add), width, height);
            var box = Letterbox.Fit(width, height, host.CanvasSize);
            try
            {
                Run(host, renderer, box, 1f); // the board comes in
                var grid = WordGrid.Instance!;
                // A find is one drag: press the word's first cell, enter the others in their
                // stored order, release. The word list must have been filled by the subscription
                // by now, or words[0] throws.
                grid.PressTile(grid.GetTileAtPosition(words[0].gridPositions[0])!);
                foreach (var cell in words[0].gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                grid.ReleaseTile();

                var keep = Environment.GetEnvironmentVariable("QUORVANE_FIND_FRAMES");
                // Taken one step after the release, this is the picture the first comparison is
                // made against.
                var last = Frame(host, renderer, box, keep, 0);
                for (var i = 1; i <= 6; i++)
                {
                    var frame = Frame(host, renderer, box, keep, i);
                    // The whole image is compared byte for byte, so a single changed channel
                    // counts as motion and only a completely still frame fails.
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
        Raylib.InitWindow(540, 960, "win frames test");
        try
        {
            using var renderer = new SceneRenderer();
            var words = new List<PlacedWordInfo>();
            var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
            var box = Letterbox.Fit(540, 960, host.CanvasSize);
            try
            {
                Run(host, renderer, box, 1f);
                var grid = WordGrid.Instance!;
                // Every placed word is found in turn, with about a tenth of a second between them,
                // so that the last release completes the board.
                foreach (var word in words)
                {
                    grid.PressTile(grid.GetTileAtPosition(word.gridPositions[0])!);
                    foreach (var cell in word.gridPositions.Skip(1)) grid.EnterTile(grid.GetTileAtPosition(cell)!);
                    grid.ReleaseTile();
                    Run(host, renderer, box, 0.1f);
                }
                var keep = Environment.GetEnvironmentVariable("QUORVANE_FIND_FRAMES");
                // Numbering from 100 keeps these files from overwriting frames 0 to 6 of the find
                // test, which also runs at 540 by 960 and writes the same name pattern.
                var last = Frame(host, renderer, box, keep, 100);
                for (var i = 1; i <= 30; i++)
                {
                    var frame = Frame(host, renderer, box, keep, 100 + i);
                    Assert.False(frame.AsSpan().SequenceEqual(last), $"frame {i} of the win looks like the one before it");
                    last = frame;
                }
                // These last steps are not asserted on; the closing frame serves those who keep
                // the images.
                Run(host, renderer, box, 1.5f);
                Frame(host, renderer, box, keep, 200);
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

    /// <summary>
    /// The renderer is updated after every step, not just at the end, so it follows the motion as
    /// it would in play.
    /// </summary>
    private static void Run(HostRuntime host, SceneRenderer renderer, Letterbox box, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            host.Step(1f / 60f);
            renderer.Update(host, box);
        }
    }

    /// <summary>
    /// Two calls in a row are exactly one step apart, which the comparisons rely on. The length
    /// assumes four bytes per pixel, and the flip comes before the export so that saved files stand
    /// upright.
    /// </summary>
    private static unsafe byte[] Frame(HostRuntime host, SceneRenderer renderer, Letterbox box, string? keep, int index)
    {
        host.Step(1f / 60f);
        renderer.Update(host, box);
        var image = Raylib.LoadImageFromTexture(renderer.CanvasTexture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            if (!string.IsNullOrEmpty(keep)) Raylib.ExportImage(image, Path.Combine(keep, $"find-{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}-{index}.png"));
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }
}
