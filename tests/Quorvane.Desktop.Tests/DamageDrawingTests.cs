using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop.Tests;

/// <summary>
/// Drawing only what changed must leave every pixel as drawing everything would. The game runs headless in
/// this process, a frame at a time, over the main menu, then through a drag, a star falling, a panel opening and a coin count-up
/// (panels fading in over a scene kept aside under their veil), then over the word book scrolled by the wheel (its rows' pixels moved within the window) and filtered; after
/// each frame what the renderer kept is read back and set against all of that frame's items drawn afresh.
/// </summary>
[Collection(HeadlessGame.Name)]
public sealed class DamageDrawingTests
{
    private const int Width = 540;
    private const int Height = 960;

    [DesktopTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drawing_the_damage_leaves_what_drawing_everything_would(bool intoWindow)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "damage test");
        try
        {
            var front = intoWindow ? FrontBufferCopy.TryOpen() : null;
            if (intoWindow && front == null) return; // this driver cannot show parts: the swapping case covers it
            using var renderer = new SceneRenderer(front);
            var reference = Raylib.LoadRenderTexture(Width, Height);
            try
            {
                var frames = new FrameChecker(renderer, reference);
                PlayMenu(frames);
                Play(frames);
                PlayWordBook(frames);
                if (intoWindow) Assert.True(frames.Shifted > 3, $"only {frames.Shifted} frames moved rows within the window");
                Assert.True(frames.FromVeilLayer > 10, $"only {frames.FromVeilLayer} frames started from what lies under a panel's veil");
                Assert.True(frames.Checked > 300, $"only {frames.Checked} frames were compared");
                Assert.True(frames.Partial > frames.Checked / 2, $"only {frames.Partial} of {frames.Checked} frames drew a part");
            }
            finally
            {
                Raylib.UnloadRenderTexture(reference);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The menu's backdrop drifts past the canvas's edges, where nothing of it may be drawn.</summary>
    private static void PlayMenu(FrameChecker frames)
    {
        var host = HeadlessGame.Start(3, "MainMenu", () => { });
        try
        {
            frames.Host = host;
            new FramePlayer(host, frames).Run(1.5f);
        }
        finally
        {
            host.Shutdown();
        }
    }

    private static void PlayWordBook(FrameChecker frames)
    {
        var data = new MemoryDataDirectory();
        var levels = Enumerable.Range(1, 8).Select(n => $$"""{"level": {{n}}, "starsCollected": 3, "coinsCollected": 90}""");
        data.Files["PlayerStats.json"] = $$"""{"levels": [{{string.Join(", ", levels)}}]}""";
        var host = HeadlessGame.Start(3, "WordBook", data: data);
        try
        {
            frames.Host = host;
            var player = new FramePlayer(host, frames);
            player.Run(0.3f);
            // Down a row at a time, two at once, and back up; then letters typed and taken back.
            foreach (var wheel in new[] { -1f, -1f, -1f, -2f, 1f, 3f, -1f })
            {
                host.Input.Scroll(wheel);
                player.Run(0.1f);
            }
            host.Input.PressKey(Key.End);
            player.Run(0.1f);
            host.Input.Scroll(1);
            player.Run(0.1f);
            // Narrowed and widened, the words still shown keep their rows, which move: "A" shows CAT third,
            // "AT" first.
            foreach (var typed in new[] { "a", "t", "\b", "\b", "c", "a", "t", "\b" })
            {
                if (typed == "\b") host.Input.PressKey(Key.Backspace);
                else host.Input.TypeCharacter(typed[0]);
                player.Run(0.1f);
            }
            host.Input.Scroll(-1);
            player.Run(0.1f);
        }
        finally
        {
            host.Shutdown();
        }
    }

    private static void Play(FrameChecker frames)
    {
        var words = new List<PlacedWordInfo>();
        var host = HeadlessGame.Start(3, "GameScene", () => GameEvents.OnWordPlacedInGrid.Subscribe(words.Add));
        try
        {
            frames.Host = host;
            var player = new FramePlayer(host, frames);
            player.Run(1f); // the board comes in

            // At rest the bar's fill steps a pixel at a time: only its moving end is drawn again.
            var timer = host.Scene!.Find<TimerScript>()!;
            var fill = timer.timeSlider!.Fill!;
            var bar = timer.timeSlider.Get<UiBox>()!.ScreenRect;
            var steps = 0;
            for (var i = 0; i < 240; i++)
            {
                var before = fill.ScreenRect;
                player.Run(player.FrameTime);
                if (fill.ScreenRect == before) continue;
                steps++;
                var acrossBar = frames.LastDamage.Where(r => r.Y < bar.y + bar.height && r.Bottom > bar.y).Sum(r => MathF.Min(r.Right, bar.x + bar.width) - MathF.Max(r.X, bar.x));
                Assert.InRange(acrossBar, 1, bar.width / 8);
            }
            Assert.True(steps > 3, $"the bar's fill stepped {steps} times");

            player.Drag(words[0]);
            player.Run(0.5f);

            player.FastForward(timer.maxTimeForLevel - timer.firstStarFallTime - 0.3f);
            player.Run(1.5f); // the first star falls

            host.Input.PressKey(Key.Escape);
            player.Run(1f); // the pause panel opens
            host.Input.PressKey(Key.Escape);
            player.Run(0.5f);

            foreach (var word in words.Skip(1)) player.Drag(word);
            player.Run(3f); // the level's result panel, its coins counted up
        }
        finally
        {
            host.Shutdown();
        }
    }

    /// <summary>Steps the host and checks each frame drawn.</summary>
    private sealed class FramePlayer(HostRuntime host, FrameChecker frames)
    {
        private readonly HeadlessPlayer _player = new(host);

        public float FrameTime => _player.FrameTime;

        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += _player.FrameTime) Step(_player.FrameTime);
        }

        /// <summary>Long waits in quarter seconds, each still drawn, so the damage follows every change.</summary>
        public void FastForward(float seconds)
        {
            for (var t = 0f; t < seconds; t += 0.25f) Step(0.25f);
        }

        public void Drag(PlacedWordInfo word)
        {
            var grid = WordGrid.Instance!;
            var cells = word.gridPositions;
            Pointer(PointerEventKind.Press, grid.GetTileAtPosition(cells[0])!);
            foreach (var cell in cells.Skip(1)) Pointer(PointerEventKind.Move, grid.GetTileAtPosition(cell)!);
            Pointer(PointerEventKind.Release, grid.GetTileAtPosition(cells[^1])!);
        }

        private void Pointer(PointerEventKind kind, LetterTile tile)
        {
            var at = host.Scene!.View!.WorldToCanvas(tile.Object.Position);
            host.Input.Queue(new PointerEvent(kind, at));
            Step(_player.FrameTime);
            Step(_player.FrameTime);
        }

        private void Step(float frameTime)
        {
            host.Step(frameTime);
            frames.Check();
        }
    }

    private sealed class FrameChecker(SceneRenderer renderer, RenderTexture2D reference)
    {
        private static readonly Letterbox Box = Letterbox.Fit(Width, Height, Canvas.SizeOf(ScreenShape.Portrait));

        public HostRuntime Host { get; set; } = null!;

        public int Checked { get; private set; }

        public int Partial { get; private set; }

        public int Shifted { get; private set; }

        /// <summary>The parts of the canvas the last frame drew again; none when it drew nothing.</summary>
        public RectF[] LastDamage { get; private set; } = [];

        private static RectF Rect(string edges)
        {
            var e = edges.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return RectF.FromEdges(e[0], e[1], e[2], e[3]);
        }

        public int FromVeilLayer { get; private set; }

        public void Check()
        {
            LastDamage = [];
            if (!renderer.Update(Host, Box)) return;
            LastDamage = renderer.LastDamageWhole ? [new RectF(-1e6f, -1e6f, 2e6f, 2e6f)] : [.. renderer.DamageText().Split(';').Select(Rect)];
            if (!renderer.LastDamageWhole) Partial++;
            if (renderer.LastShifted) Shifted++;
            if (renderer.LastFromVeilLayer) FromVeilLayer++;
            Raylib.BeginDrawing();
            renderer.Present(Box);
            Rlgl.DrawRenderBatchActive();
            uint[] drawn, expected;
            if (renderer.DrawsIntoWindow)
            {
                // Set against a redraw in the window itself, whose blending may round unlike a texture's.
                drawn = ReadWindow();
                renderer.PaintAll(null);
                expected = ReadWindow();
                renderer.Show(Box, all: false);
            }
            else
            {
                drawn = ReadTexture(renderer.CanvasTexture);
                Raylib.EndDrawing();
                renderer.PaintAll(reference);
                expected = ReadTexture(reference.Texture);
            }
            Checked++;
            // Pixels moved within the window were drawn at another place, where an edge's coverage may round a level apart.
            var at = FirstDifference(drawn, expected, renderer.LastShifted ? 1 : 0);
            Assert.True(at < 0, $"frame {Checked}: pixel ({at % Width}, {at / Width}) differs from a full redraw");
        }

        private static uint[] ReadWindow()
        {
            var image = Raylib.LoadImageFromScreen();
            try { return Pixels(image); }
            finally { Raylib.UnloadImage(image); }
        }

        /// <summary>A render texture reads bottom row first.</summary>
        private static uint[] ReadTexture(Texture2D texture)
        {
            var image = Raylib.LoadImageFromTexture(texture);
            try
            {
                Raylib.ImageFlipVertical(ref image);
                return Pixels(image);
            }
            finally { Raylib.UnloadImage(image); }
        }

        private static unsafe uint[] Pixels(Image image)
        {
            Assert.Equal((Width, Height), (image.Width, image.Height));
            return new ReadOnlySpan<uint>(image.Data, Width * Height).ToArray();
        }

        /// <summary>The index of the first pixel whose colour differs by more than <paramref name="levels"/> in a channel, alpha aside, or -1.</summary>
        private static int FirstDifference(uint[] a, uint[] b, int levels)
        {
            for (var i = 0; i < a.Length; i++)
            {
                if (((a[i] ^ b[i]) & 0x00FFFFFF) == 0) continue;
                for (var shift = 0; shift < 24; shift += 8)
                    if (Math.Abs((int)((a[i] >> shift) & 0xFF) - (int)((b[i] >> shift) & 0xFF)) > levels) return i;
            }
            return -1;
        }
    }
}
