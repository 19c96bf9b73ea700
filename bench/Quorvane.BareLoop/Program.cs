using System.Globalization;
using Quorvane.Desktop;
using Raylib_cs;

// The yardstick for the game's window: the same window, cleared and presented at 60 a second, nothing else.
// With --textured it also draws one small quad from a texture the size of the game's glyph atlas (one
// channel, mipmapped, made beside the window as the game's is), blended as the game blends: the least a
// frame with anything drawn costs under the GL driver at hand.
var frames = int.MaxValue;
var textured = false;
for (var a = 0; a < args.Length; a++)
{
    if (args[a] == "--frames" && a + 1 < args.Length) frames = int.Parse(args[++a], CultureInfo.InvariantCulture);
    else if (args[a] == "--textured") textured = true;
    else
    {
        Console.Error.WriteLine("usage: Quorvane.BareLoop [--frames N] [--textured]");
        return 2;
    }
}
var stats = FrameStats.FromEnvironment();
if (textured) NativeHeap.KeepSmall(); // as the game keeps the C heap, so that its scratch is not counted
var atlasImage = textured ? Task.Run(AtlasSizedImage) : null;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Quorvane bare loop");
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
var background = new Color(20, 26, 44, 255);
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

static unsafe Image AtlasSizedImage()
{
    const int width = 2048, height = 1024;
    var pixels = (byte*)Raylib.MemAlloc(width * height);
    new Span<byte>(pixels, width * height).Fill(255);
    var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    Raylib.ImageMipmaps(ref image);
    return image;
}
