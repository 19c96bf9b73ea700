namespace Quorvane.Host;

/// <summary>
/// The host: the frame loop, the clock, the services, and the one loaded scene. The desktop and the tests
/// drive the same loop; only the frame time, the input and the audio output differ.
/// </summary>
public sealed class HostRuntime
{
    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = new(StringComparer.Ordinal);
    private string? _pendingScene;
    private bool _applicationPaused;
    private bool _pausedFromOutside;
    private bool _pausedForAd;

    public HostRuntime(HostServices services)
    {
        Services = services;
        Input = new InputRouter(this);
        services.Ads.CoversWindowChanged += covers =>
        {
            _pausedForAd = covers;
            // Mid-frame the scene is walking its components; the pause waits for the frame's end.
            if (!_inFrame) ApplyPause();
        };
    }

    public HostServices Services { get; }

    public FrameClock Clock { get; } = new();

    public InputRouter Input { get; }

    public IRandomSource Random => Services.Random;

    public Scene? Scene { get; private set; }

    /// <summary>The game's colours, for what the platform draws itself; the game sets it when it installs.</summary>
    public UiTheme Theme { get; set; } = new();

    /// <summary>Called between the animation phase and the end-of-frame routines; the desktop draws here.</summary>
    public Action? Draw { get; set; }

    public bool IsApplicationPaused => _applicationPaused;

    /// <summary>The game asked to end the run; the desktop closes as it does when the window is closed.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The shape of the window, which picks the canvas's reference resolution and each screen's arrangement.</summary>
    public ScreenShape Shape { get; private set; }

    /// <summary>The canvas in reference pixels: the shape's frame, widened or heightened to a landscape window's proportions.</summary>
    public Vec2 CanvasSize { get; private set; } = Canvas.SizeOf(ScreenShape.Portrait);

    public Rect CanvasBounds => new(0, 0, CanvasSize.x, CanvasSize.y);

    /// <summary>
    /// The window's pixels to one of the canvas's reference pixels: how large a reference size is really drawn,
    /// so that a screen can choose a compact arrangement where its usual one would make text too small to read.
    /// </summary>
    public float PixelsPerReference { get; private set; } = 1;

    /// <summary>The shape's reference frame, centred in the canvas.</summary>
    public Rect CanvasFrame
    {
        get
        {
            var frame = Canvas.SizeOf(Shape);
            return new Rect((CanvasSize.x - frame.x) * 0.5f, (CanvasSize.y - frame.y) * 0.5f, frame.x, frame.y);
        }
    }

    /// <summary>
    /// The window's size in pixels. When it changes the window's shape, the loaded scene takes the new
    /// shape's arrangement at once; the next scene is built in it. A window with no area (minimised)
    /// changes nothing.
    /// </summary>
    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var size = Canvas.SizeFor(width, height);
        if (size != CanvasSize) Scene?.TouchLayout();
        CanvasSize = size;
        PixelsPerReference = MathF.Min(width / size.x, height / size.y);
        var shape = Canvas.ShapeOf(width, height);
        if (shape == Shape) return;
        Shape = shape;
        Scene?.Arrange(shape);
    }

    public void RegisterScene(string name, Action<Scene> build) => _sceneBuilders[name] = build;

    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    /// <summary>
    /// Replaces the current scene by the named one. Asked for during a frame, the switch happens at the end
    /// of that frame, so that no callback finds its scene gone under it.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!_sceneBuilders.ContainsKey(name)) return;
        if (_inFrame) { _pendingScene = name; return; }
        SwitchTo(name);
    }

    private bool _inFrame;

    /// <summary>
    /// One frame, in this order: deliver input; "before the first frame" for components enabled since the
    /// last frame; every-frame calls; routines whose wait is over; animation machines and physics; drawing;
    /// end-of-frame routines. A pause for an ad and a scene switch asked for during the frame happen after all of it.
    /// </summary>
    public void Step(float frameSeconds)
    {
        if (frameSeconds < 0 || float.IsNaN(frameSeconds)) frameSeconds = 0;
        var scene = Scene;
        if (_applicationPaused || scene == null)
        {
            Clock.AdvanceUnscaledOnly(frameSeconds);
            // Behind a minimised window no ad is watched: its video must not count down and pay.
            if (!_pausedFromOutside) Services.Ads.Tick(Clock.UnscaledFrameTime);
            Input.ClearFrame();
            Draw?.Invoke();
            return;
        }

        _inFrame = true;
        try
        {
            Clock.Advance(frameSeconds);
            Services.Ads.Tick(Clock.UnscaledFrameTime);
            Input.Deliver(scene);
            scene.RunFirstFrames();
            scene.RunEveryFrame();
            scene.Routines.ResumeDue();
            AdvanceMachinesAndBodies(scene, Clock.FrameTime);
            Draw?.Invoke();
            scene.Routines.ResumeEndOfFrame();
            scene.Compact();
        }
        finally
        {
            _inFrame = false;
            Input.ClearFrame();
        }
        ApplyPause();
        if (_pendingScene != null)
        {
            var next = _pendingScene;
            _pendingScene = null;
            SwitchTo(next);
        }
    }

    /// <summary>
    /// Real seconds the loop may go before the next step with nothing shown going stale, if no input comes:
    /// the soonest change the scene, the input given and the ad service say is due. 0 when anything cannot
    /// say, or works every frame; the loop then steps every frame.
    /// </summary>
    public double SecondsAtRest()
    {
        if (Scene is not { } scene || _applicationPaused || _pendingScene != null) return 0;
        var soonest = Input.SecondsToNextChange();
        if (soonest > 0) soonest = Math.Min(soonest, Services.Ads.SecondsToNextChange());
        if (soonest > 0) soonest = Math.Min(soonest, scene.SecondsToNextChange());
        return soonest;
    }

    /// <summary>
    /// The application went to the background (a minimised window) or came back. A full-window ad pauses it
    /// too, on its own account: the application runs again only when neither holds it.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        _pausedFromOutside = paused;
        ApplyPause();
    }

    private void ApplyPause()
    {
        var paused = _pausedFromOutside || _pausedForAd;
        if (_applicationPaused == paused) return;
        _applicationPaused = paused;
        if (paused) Input.EndHold();
        Services.Ads.SetPauseState(paused);
        Scene?.ApplicationPaused(paused);
    }

    private static void AdvanceMachinesAndBodies(Scene scene, float dt)
    {
        var machines = scene.Machines;
        for (var i = 0; i < machines.Count; i++)
            if (machines[i].IsLive) machines[i].Advance(dt);
        var bodies = scene.Bodies;
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].IsLive) bodies[i].Integrate(dt);
    }

    /// <summary>Unloads the current scene: every component is disabled and destroyed. The run can end cleanly.</summary>
    public void Shutdown()
    {
        Scene?.Unload();
        Scene = null;
        _pendingScene = null;
        Input.Reset();
    }

    private void SwitchTo(string name)
    {
        Scene?.Unload();
        Input.Reset();
        Clock.ResetSceneTime();
        var scene = new Scene(this, name);
        Scene = scene;
        using (scene.Batch())
            _sceneBuilders[name](scene);
    }
}
