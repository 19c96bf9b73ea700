using Quorvane.Desktop;
using Quorvane.IconArt;
using Raylib_cs;

// Renders the desktop icon in the usual theme sizes, as hicolor/NxN/apps/quorvane.png under the folder given.
// It needs a display for the GL context, so its output is committed rather than made by every build.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quorvane.IconArt OUTPUT-FOLDER");
    return 2;
}

int[] sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(64, 64, "Quorvane icons");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("Quorvane.IconArt: no display for a GL context");
    return 1;
}
using (var atlas = new FontAtlas())
{
    var painter = new Painter(atlas, new TextLayouts(atlas));
    foreach (var size in sizes)
    {
        var png = IconRender.Png(painter, size);
        var path = Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps", "quorvane.png");
        IconRender.WriteAtomically(path, png);
        Console.WriteLine(path);
    }
}
Raylib.CloseWindow();
return 0;
