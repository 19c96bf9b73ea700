using System.Globalization;
using Quorvane.Desktop;
using Raylib_cs;

// The yardstick for the game's window: the same window, cleared and presented at 60 a second, nothing else.
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : int.MaxValue;
var stats = FrameStats.FromEnvironment();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Quorvane bare loop");
Raylib.SetTargetFPS(60);
var background = new Color(20, 26, 44, 255);
for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    stats?.Frame(presented: true);
}
stats?.Finish();
Raylib.CloseWindow();
