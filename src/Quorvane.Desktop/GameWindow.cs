using System.Diagnostics;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The desktop window and its frame loop: each frame it sleeps until the frame is due, then reads the mouse,
/// keys and gamepad, steps the host with the real frame time, and draws when the host says so, so that what is shown
/// answers the newest input. A frame that changed nothing is not presented: the window keeps showing the
/// last one, which costs a software rasteriser far less than copying it again; the whole window is shown
/// again only when it was uncovered or changed size. A minimised window pauses the application. The window's shape picks the canvas's arrangement, and its
/// size, place and full-screen state are remembered for the next run.
/// </summary>
internal sealed partial class GameWindow : IDisposable
{
    /// <summary>A stall longer than this is not charged to the player's clock.</summary>
    private const float MaxFrameTime = 1f / 3f;

    private const double TargetFrameSeconds = 1.0 / 60;

    /// <summary>The longest sleep at rest; a scene that waits for nothing still looks round once a second.</summary>
    private const double MaxRestSeconds = 1;

    /// <summary>A rest ends this much after its change is due, so the frame that wakes finds it come rather than a hair early.</summary>
    private const double RestMargin = 0.0005;

    private readonly DesktopOptions _options;
    private readonly WindowMemory _memory;
    private readonly PointerFeed _pointer = new();
    private readonly PadFeed _pad = new();
    private readonly SceneRenderer _renderer;
    private readonly AdOverlay _ads;
    private readonly FrameStats? _stats = FrameStats.FromEnvironment();
    private readonly WindowExposure? _exposure;
    private readonly InputWake? _wake;
    private bool _presentedThisFrame;
    private double _rest;
    private HostRuntime _host = null!;
    private Letterbox _box;
    private long _frame;
    private bool _minimised;
    private bool _handCursor;
    private bool _fullScreen;
    private int _exitCode;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private Letterbox _presentedBox;
    /// <summary>The parts of the canvas the ads, and what lies over them, covered in the last frame presented.</summary>
    private RectF _adsDrawn = RectF.Empty;
    private RectF _overAdsDrawn = RectF.Empty;
    private ScreenShape? _limitedShape;
    /// <summary>The window as it was when last seen not filling the screen: what a full-screen run remembers.</summary>
    private WindowPlacement _windowed;

    private GameWindow(DesktopOptions options, WindowMemory memory, FontGlyphs glyphs)
    {
        _options = options;
        _memory = memory;
        _renderer = new SceneRenderer(FrontBufferCopy.TryOpen(), glyphs);
        _ads = new AdOverlay(_renderer.Atlas);
        _exposure = WindowExposure.OfWindow();
        _wake = InputWake.OfWindow(_exposure?.Display ?? 0);
    }

    /// <summary>
    /// Opens the window where the last run left it, unless the command line gave a size; returns null when
    /// there is no display to open it on, or no preferences to open it with. It opens at once, at the size
    /// the command line gives, and takes the last run's size before it is shown: the preferences and the
    /// glyphs are asked for once it is open, so that they can be made while it opens.
    /// </summary>
    public static GameWindow? Open(DesktopOptions options, Func<IPreferences?> preferences, Func<FontGlyphs> glyphs)
    {
        // Shown once the first scene is loaded: until then it would stand empty.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Quorvane");
        if (!Raylib.IsWindowReady()) return null;
        if (preferences() is not { } stored)
        {
            Raylib.CloseWindow();
            return null;
        }
        var memory = new WindowMemory(stored);
        var recalled = options.WindowGiven ? null : memory.Recall();
        var resized = recalled is { } size && (size.Width, size.Height) != (options.WindowWidth, options.WindowHeight);
        if (resized) TakeSize(recalled!.Value);
        Raylib.SetTargetFPS(0); // paced here, over presented and skipped frames alike
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        var window = new GameWindow(options, memory, glyphs());
        if (resized) window._renderer.SettleAfterResize();
        if (recalled?.Position is { } place && OnAMonitor(place, Raylib.GetScreenWidth())) Raylib.SetWindowPosition(place.X, place.Y);
        window._windowed = window.Placement();
        if (recalled?.FullScreen == true) window.ToggleFullScreen();
        return window;
    }

    /// <summary>
    /// Gives the still hidden window the last run's size. One swap, unseen, lets the drawing buffers and the
    /// window library's view of the size follow, so that the first frame shown is drawn at that size.
    /// </summary>
    private static void TakeSize(WindowPlacement size)
    {
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>Whether a window at this place would show its title bar on one of the monitors there are now.</summary>
    private static bool OnAMonitor((int X, int Y) place, int width)
    {
        const int Grip = 48; // enough of the title bar to take hold of
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var m = Raylib.GetMonitorPosition(i);
            int left = (int)m.X, top = (int)m.Y, right = left + Raylib.GetMonitorWidth(i), bottom = top + Raylib.GetMonitorHeight(i);
            if (place.X + width - Grip >= left && place.X + Grip <= right && place.Y >= top && place.Y + Grip <= bottom) return true;
        }
        return false;
    }

    private bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private WindowPlacement Placement()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ((int)at.X, (int)at.Y), IsFullScreen);
    }

    private void ToggleFullScreen()
    {
        if (!IsFullScreen) _windowed = Placement();
        Raylib.ToggleBorderlessWindowed();
        _renderer.SettleAfterResize(); // the window takes its new size before the window library hears of it
    }

    /// <summary>Each shape has its own smallest window.</summary>
    private void LimitSize(ScreenShape shape)
    {
        if (_limitedShape == shape) return;
        _limitedShape = shape;
        var (w, h) = DesktopOptions.MinSize(shape);
        Raylib.SetWindowMinSize(w, h);
    }

    /// <summary>Runs the host's scene until the window is closed or the asked-for frames are done; returns the exit code.</summary>
    public int Run(HostRuntime host, AudioDevice audio)
    {
        _host = host;
        // The window is the truth: it opened full screen or not as the last run left it (unless told a size).
        _fullScreen = host.Services.Screen.FullScreen = IsFullScreen;
        host.Draw = Draw;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow); // the first scene is loaded
        while (true)
        {
            var ticks = FramePacer.WaitForNextFrame(TargetFrameSeconds, _rest, _wake);
            _stats?.Woke();
            Raylib.PollInputEvents();
            _stats?.Polled(Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero);
            if (Raylib.WindowShouldClose()) break;
            if (KeysPressed.Feed(host.Input)) FlipFullScreenSetting(host.Services);
            _pad.Feed(host.Input, _clock.Elapsed.TotalSeconds);
            AdClicks.RouteKeys(host.Services.Ads, host.Input);
            FollowFullScreen(host.Services.Screen);
            var minimised = Raylib.IsWindowMinimized();
            if (minimised != _minimised)
            {
                _minimised = minimised;
                host.SetApplicationPaused(minimised);
                audio.Mute(minimised);
            }
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            host.SetWindowSize(width, height);
            LimitSize(host.Shape);
            _box = Letterbox.Fit(width, height, host.CanvasSize);
            if (!_ads.HandleClicks(host.Services.Ads, _box, _clock.Elapsed.TotalSeconds, _renderer.OverAdsBounds, host.Shape, host.CanvasFrame))
                _pointer.Feed(host.Input, _box);
            else _pointer.Skip();
            for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
                if (c < 0x10000 && !char.IsControl((char)c)) host.Input.TypeCharacter((char)c);
            var wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0) host.Input.Scroll(wheel);
            audio.Update();
            // A frame at rest stands for the ticks it slept through, so --frames still counts 60ths of a second.
            _frame = _options.Frames is { } frames ? Math.Min(_frame + ticks, frames) : _frame + ticks;
            // Timed here, not by Raylib, whose clock only runs on presented frames.
            var now = _clock.Elapsed.TotalSeconds;
            var frameTime = _frame == 1 ? (float)TargetFrameSeconds : (float)(now - _frameStart);
            _frameStart = now;
            // A planned rest is time that passed, not a stall: only what overran it is left uncounted.
            host.Step(MathF.Min(frameTime, MaxFrameTime + (float)_rest));
            UpdateCursor();
            _stats?.Frame(_presentedThisFrame);
            _presentedThisFrame = false;
            if (_frame == _options.Frames || host.QuitRequested) break;
            _rest = RestAfter(host, audio);
        }
        _stats?.Finish();
        host.Draw = null;
        _memory.Remember(IsFullScreen ? _windowed with { FullScreen = true } : Placement());
        host.Shutdown();
        return _exitCode;
    }

    /// <summary>
    /// How long the loop may sleep before the next frame, past its ticks, for a scene at rest: until the
    /// host's next change, counted from this frame's start, when nothing else needs each frame (a pad, which
    /// cannot wake the loop, a playing stream, a resized window settling, a window without a wake) and the
    /// rest goes past the next tick.
    /// </summary>
    private double RestAfter(HostRuntime host, AudioDevice audio)
    {
        if (_wake == null || audio.NeedsUpdates || _minimised || _renderer.Settling) return 0;
        for (var i = 0; i < 4; i++)
            if (Raylib.IsGamepadAvailable(i)) return 0;
        var rest = Math.Min(host.SecondsAtRest(), MaxRestSeconds);
        if (_options.Frames is { } frames) rest = Math.Min(rest, (frames - _frame - 1) * TargetFrameSeconds); // wake for the last frame
        rest -= _clock.Elapsed.TotalSeconds - _frameStart;
        return rest <= TargetFrameSeconds ? 0 : rest + RestMargin;
    }

    /// <summary>The window's own key for full screen is a setting like the game's switch, kept for the next run.</summary>
    private static void FlipFullScreenSetting(HostServices services)
    {
        services.Screen.FullScreen = !services.Screen.FullScreen;
        services.Preferences.WriteInt(ScreenSettings.FullScreenKey, services.Screen.FullScreen ? 1 : 0);
        services.Preferences.Save();
    }

    private void FollowFullScreen(ScreenSettings screen)
    {
        if (screen.FullScreen == _fullScreen) return;
        _fullScreen = screen.FullScreen;
        ToggleFullScreen();
    }

    private void Draw()
    {
        var ads = _host.Services.Ads;
        var last = _frame == _options.Frames;
        var sceneChanged = !_minimised && _renderer.Update(_host, _box, exact: last);
        if (_renderer.HoldsStretch) return; // until the window's size rests
        if (sceneChanged) _stats?.Damage(_renderer.LastRedrawShare, _renderer.LastDamageCount, _renderer.LastDamageWhole);
        var adsArea = AdOverlay.Area(ads, _host.Shape, _host.CanvasFrame) ?? RectF.Empty;
        var overAds = ads.CoversWindow ? RectF.Empty : _renderer.OverAdsBounds;
        var adsChanged = _ads.Changed(ads) || _renderer.OverAdsChanged || adsArea != _adsDrawn || overAds != _overAdsDrawn;
        var exposed = _exposure?.TakeExposed() == true;
        var refresh = last || exposed || _box != _presentedBox;
        if (!sceneChanged && !adsChanged && !refresh) return;
        var drawAds = true;
        if (_renderer.DrawsIntoWindow)
        {
            // The window keeps what it showed, the ads included: they are drawn again only when they changed
            // or the scene was drawn over a part of them, and then whole, over a scene drawn afresh under them.
            // Moved items are copied only clear of them, lest the copy carry the ads' pixels along.
            _renderer.KeepCopyOff(adsArea);
            _renderer.KeepCopyOff(overAds);
            _renderer.KeepCopyOff(_adsDrawn);
            _renderer.KeepCopyOff(_overAdsDrawn);
            drawAds = adsChanged || _renderer.DamageTouches(adsArea) || _renderer.DamageTouches(overAds);
            if (drawAds)
            {
                _renderer.AddDamage(adsArea);
                _renderer.AddDamage(overAds);
                _renderer.AddDamage(_adsDrawn);
                _renderer.AddDamage(_overAdsDrawn);
            }
        }
        (_adsDrawn, _overAdsDrawn) = (adsArea, overAds);
        Raylib.BeginDrawing();
        _renderer.Present(_box);
        if (drawAds && !_renderer.Stretching) // the stretched frame shows them already
        {
            _ads.Draw(ads, _host.Theme, _box, _host.Shape, _host.CanvasFrame, _renderer.AdsVeil);
            if (!ads.CoversWindow) _renderer.PresentOverAds(_box);
        }
        if (_stats?.EveryPresent == true) _stats.Parts(_renderer.DamageText());
        // Waited for whether or not it is measured: a call inside ?. would be skipped in play.
        var waited = FramePacer.WaitToPresent(TargetFrameSeconds);
        _stats?.Waited(waited);
        _renderer.Show(_box, all: refresh);
        FramePacer.Presented();
        _presentedBox = _box;
        _presentedThisFrame = true;
        if (last && _options.Screenshot is { } path) SaveScreenshot(path);
        if (last && _options.TextDump is { } dump) SaveTextDump(dump);
    }

    private void UpdateCursor()
    {
        var hand = _renderer.ClickableUnderPointer != null;
        if (hand == _handCursor) return;
        _handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    public void Dispose()
    {
        _exposure?.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
