using Quorvane;
using Quorvane.Desktop;
using Quorvane.Host;
using Raylib_cs;

// Asked beside the command line's parsing: it needs the environment alone, and the answer waits until it counts.
var displayProblem = Task.Run(() => DisplayProbe.Problem(Environment.GetEnvironmentVariable("DISPLAY")));
// The preferences are read before the window opens; the reader they need is loaded meanwhile.
var readerLoaded = Task.Run(FilePreferences.PrepareReader);
var (options, error, show) = CommandLine.Parse(args);
if (show != null) return Show(show);
if (options == null) return Fail(error!, 2);
var scene = options.Scene ?? QuorvaneGame.FirstScene;
if (!QuorvaneGame.HasScene(scene)) return Fail($"there is no scene named '{scene}'", 2);
// A directory the player chose must be usable; the per-user default fails softly instead.
var chosenDataDir = options.DataDir ?? Environment.GetEnvironmentVariable(DesktopServices.DataDirVariable);
if (!string.IsNullOrEmpty(chosenDataDir) && DesktopServices.DataDirProblem(chosenDataDir) is { } badDataDir) return Fail(badDataDir, 2);
var dataDir = Path.GetFullPath(DesktopServices.DataDir(options.DataDir, Environment.GetEnvironmentVariable));
// Two games saving into one directory would overwrite each other's progress.
using var dataLock = DataDirectoryLock.Take(dataDir, out var heldElsewhere);
if (heldElsewhere) return Fail($"another Quorvane is already running with the data directory '{dataDir}'", 3);
var log = new FileEventLog(dataDir);
var crashes = new CrashLog(log, log.Path);
crashes.Install();
// Checked before the sound device opens: its driver may write its own complaints to stderr.
if (displayProblem.GetAwaiter().GetResult() is { } noDisplay) return Fail(noDisplay, 1);
try
{
    // The window takes the longest to open, so the game is set up beside it: the glyphs and the drawing
    // code on one thread, the first scene on another; the window only needs the stored preferences.
    var glyphs = Task.Run(() =>
    {
        var packed = FontGlyphs.Rasterise();
        DrawingWarmUp.Run();
        return packed;
    });
    // A sound server can take a while to answer; the window does not wait for it. Until both are open the
    // libraries say nothing short of an error, so that a missing device is said once, in the game's words.
    Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    var audioOpened = Task.Run(AudioDevice.Open);
    var data = DesktopServices.Data(dataDir, log);
    var preferences = new FilePreferences(data);
    readerLoaded.GetAwaiter().GetResult();
    // Read here, before the window and the game both read them from their own threads.
    preferences.Holds(WindowMemory.WidthKey);
    var loaded = Task.Run(() =>
    {
        var device = audioOpened.GetAwaiter().GetResult();
        var host = new HostRuntime(DesktopServices.For(options, data, preferences, log, device.Output));
        // With no device nothing would be heard, so the bank is not worth making.
        QuorvaneGame.Install(host, device.IsSilent ? GameContent.Silent() : new GameContent(SoundBank.Create()));
        host.LoadScene(scene);
        return host;
    });
    using var window = GameWindow.Open(options, preferences, () => glyphs.GetAwaiter().GetResult());
    using var audio = audioOpened.GetAwaiter().GetResult();
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    var host = loaded.GetAwaiter().GetResult();
    if (window == null) return Fail("cannot open a window (is there a display?)", 1);
    return window.Run(host, audio);
}
catch (Exception e) when (crashes.Record(e))
{
    throw; // never reached: the filter only records
}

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
