using System.Globalization;
using Quorvane.Desktop;
using Raylib_cs;

// The yardsticks for the game's window: the same window at 60 a second with nothing else to do.
//   (default)    cleared and swapped whole every frame, paced by Raylib.
//   --textured   the same, drawing one small quad from a texture the size of the game's glyph atlas (one
//                channel, mipmapped, made beside the window as the game's is), blended as the game blends:
//                the least a frame with anything drawn costs under the GL driver at hand.
//   --copies N   paced and read as the game is (sleep, poll), each frame clearing N moving 64 x 80
//                rectangles of the kept back buffer and showing only them, as the game shows a drag.
//   --still      paced and read as the game is, presenting nothing: the floor of a screen at rest.
var frames = int.MaxValue;
var textured = false;
var copies = -1;
var still = false;
for (var a = 0; a < args.Length; a++)
{
    if (args[a] == "--frames" && a + 1 < args.Length) frames = int.Parse(args[++a], CultureInfo.InvariantCulture);
    else if (args[a] == "--textured") textured = true;
    else if (args[a] == "--copies" && a + 1 < args.Length) copies = int.Parse(args[++a], CultureInfo.InvariantCulture);
    else if (args[a] == "--still") still = true;
    else
    {
        Console.Error.WriteLine("usage: Quorvane.BareLoop [--frames N] [--textured | --copies N | --still]");
        return 2;
    }
}
var stats = FrameStats.FromEnvironment();
if (textured) NativeHeap.KeepSmall(); // as the game keeps the C heap, so that its scratch is not counted
var atlasImage = textured ? Task.Run(AtlasSizedImage) : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Quorvane bare loop");
var background = new Color(20, 26, 44, 255);
if (copies >= 0 || still)
{
    PacedLoop(copies < 0 ? 0 : copies);
    Raylib.CloseWindow();
    return 0;
}
Raylib.SetTargetFPS(60);
Texture2D atlas = default;
if (atlasImage != null)
{
    var image = atlasImage.GetAwaiter().GetResult();
    atlas = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    NativeHeap.GiveBack();
    Raylib.SetTextureFilter(atlas, TextureFilter.Trilinear);
}
for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    if (textured)
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawTexturePro(atlas, new Rectangle(0, 0, 64, 64), new Rectangle(20, 20, 64, 64), default, 0, Color.White);
        Raylib.EndBlendMode();
    }
    Raylib.EndDrawing();
    stats?.Frame(presented: true);
}
stats?.Finish();
if (textured) Raylib.UnloadTexture(atlas);
Raylib.CloseWindow();
return 0;

void PacedLoop(int rectangles)
{
    var front = rectangles > 0 ? FrontBufferCopy.TryOpen() : null;
    if (rectangles > 0 && front == null) Console.Error.WriteLine("this GL driver cannot show parts of the window: the copies are swaps");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    stats?.Frame(presented: true); // the window's first frame, as the game's
    var colours = new[] { new Color(40, 52, 88, 255), new Color(28, 36, 62, 255) };
    for (var i = 0; i < frames; i++)
    {
        FramePacer.WaitForNextFrame(1.0 / 60);
        stats?.Woke();
        Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose()) break;
        if (rectangles > 0)
        {
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            for (var r = 0; r < rectangles; r++)
            {
                // Apart, as a drag's selection and the tile under the finger are.
                var x = (i * 4 + r * 200) % Math.Max(1, width - 64);
                var y = 100 + r * 400;
                Raylib.BeginScissorMode(x, y, 64, 80);
                Raylib.ClearBackground(colours[(i + r) % 2]);
                Rlgl.DrawRenderBatchActive();
                Raylib.EndScissorMode();
                if (front != null) front.Show(x, y, 64, 80, height);
            }
            if (front == null) Raylib.SwapScreenBuffer();
        }
        stats?.Frame(presented: rectangles > 0);
    }
    stats?.Finish();
}

static unsafe Image AtlasSizedImage()
{
    const int width = 2048, height = 1024;
    var pixels = (byte*)Raylib.MemAlloc(width * height);
    new Span<byte>(pixels, width * height).Fill(255);
    var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    Raylib.ImageMipmaps(ref image);
    return image;
}
