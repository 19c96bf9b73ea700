using Quorvane;
using Quorvane.Desktop;
using Quorvane.Host;
using Raylib_cs;

NativeHeap.KeepSmall();
// Printing needs no display, so none is looked for; a window's display is asked beside the command line's
// parsing: it needs the environment alone, and the answer waits until it counts.
var displayProblem = CommandLine.AsksToMake(args) ? null : Task.Run(() => DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY")));
var (options, error, show) = CommandLine.Parse(args);
if (show != null) return Show(show);
if (options == null) return Fail(error!, 2);
if (options.Make is { } make) return Make(make);
var scene = options.Scene ?? QuorvaneGame.FirstScene;
if (!QuorvaneGame.HasScene(scene)) return Fail($"there is no scene named '{scene}'", 2);
// A bad data directory is a bad option with or without a display.
if (PlayerData.DirProblem(options) is { } badDir) return Fail(badDir, 2);
// The native window code crashes the process when it finds no display, and a sound driver may write its
// own complaints to stderr: this is said first, alone.
if (displayProblem!.GetAwaiter().GetResult() is { } noDisplay) return Fail(noDisplay, 1);

// The window takes the longest to open, so the rest is set up beside it: the player's data, then the sound
// device and the first scene; the glyphs and the drawing code. Until the window and the device are open the
// libraries say nothing short of an error, so that a missing device is said once, in the game's words.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
(string Message, int Code) refusal = default;
var opened = Task.Run(() =>
{
    var data = PlayerData.Open(options, out refusal);
    data?.Crashes.Install();
    return data;
});
var glyphs = Task.Run(() =>
{
    var packed = FontGlyphs.Rasterise();
    DrawingWarmUp.Run();
    return packed;
});
var audioOpened = Task.Run(() => opened.GetAwaiter().GetResult() == null ? null : AudioDevice.Open());
var loaded = Task.Run(() =>
{
    if (opened.GetAwaiter().GetResult() is not { } data || audioOpened.GetAwaiter().GetResult() is not { } device) return null;
    var host = new HostRuntime(DesktopServices.For(options, data.Data, data.Preferences, data.Log, device.Output,
        new GlyphTextMeasure(() => glyphs.GetAwaiter().GetResult())));
    // With no device nothing would be heard, so the bank is not worth making.
    var prints = new PrintFolderPrinter(Path.Combine(data.Data.Path, "Prints"));
    QuorvaneGame.Install(host, new GameContent(device.IsSilent ? SoundBank.Empty : SoundBank.Create()) { Printer = prints, PrintFolder = prints.Folder });
    host.LoadScene(scene);
    return host;
});
using var window = GameWindow.Open(options, () => opened.GetAwaiter().GetResult()?.Preferences, () => glyphs.GetAwaiter().GetResult());
using var playerData = opened.GetAwaiter().GetResult();
using var audio = audioOpened.GetAwaiter().GetResult();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (playerData == null) return Fail(refusal.Message!, refusal.Code);
try
{
    var host = loaded.GetAwaiter().GetResult()!;
    using var voice = host.Services.Speaker as IDisposable; // a line still being said ends with the game
    if (window == null) return Fail("cannot open a window (is there a display?)", 1);
    return window.Run(host, audio!);
}
catch (Exception e) when (playerData.Crashes.Record(e))
{
    throw; // never reached: the filter only records
}

// Apart, so that the printing code and its PDF library are compiled and loaded only when asked for.
[System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
static int Make(MakeOptions make) => MakeCommand.Run(make, Console.Out, Console.Error);

static int Show(string text)
{
    Console.Out.Write(text);
    return 0;
}

static int Fail(string message, int code)
{
    Console.Error.WriteLine($"Quorvane: {message}");
    return code;
}
