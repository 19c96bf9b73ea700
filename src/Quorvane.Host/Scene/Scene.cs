using System.Runtime.CompilerServices;

namespace Quorvane.Host;

/// <summary>
/// One loaded scene: its objects, the components in the order they were registered, and the bookkeeping
/// the frame loop needs. Building a scene or a template happens inside a batch: components are created
/// when the batch ends, then enabled in registration order.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _everyFrame = [];
    private readonly List<Component> _firstFrameQueue = [];
    private readonly List<Component> _batch = [];
    private readonly List<AnimationMachine> _machines = [];
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<HitCircle> _hitCircles = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Component> _keyReceivers = [];
    private readonly FrameSnapshot<Component> _snapshot = new();
    private int _batchDepth;
    private bool _flushing;
    private bool _anyDestroyed;

    internal Scene(HostRuntime host, string name)
    {
        Host = host;
        Name = name;
        Routines = new RoutineScheduler(host.Clock);
    }

    public HostRuntime Host { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal RoutineScheduler Routines { get; }

    // Lists, not interfaces: each frame walks them.
    internal List<AnimationMachine> Machines => _machines;

    internal List<PhysicsBody> Bodies => _bodies;

    internal IReadOnlyList<HitCircle> HitCircles => _hitCircles;

    internal IReadOnlyList<Component> KeyReceivers => _keyReceivers;

    /// <summary>The canvases, in the order they are drawn: by depth, later ones on top.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The orthographic view that world objects are drawn and hit through; the first one enabled.</summary>
    public OrthoView? View { get; internal set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null) => new(this, name, parent);

    /// <summary>Groups object creation so that "created" runs only once everything in the group exists.</summary>
    public BatchScope Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) yield return t;
    }

    public T? Find<T>() where T : class
    {
        foreach (var c in _components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    /// <summary>A canvas given another depth moves in the drawing order, and what lies on top may change.</summary>
    internal void PlaceByDepth(Canvas canvas)
    {
        if (!_canvases.Remove(canvas)) return;
        InsertByDepth(canvas);
        TreeChanges++;
        TouchLayout();
    }

    /// <summary>After every other canvas of its depth or less, before the deeper ones.</summary>
    private void InsertByDepth(Canvas canvas)
    {
        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].Depth > canvas.Depth) at--;
        _canvases.Insert(at, canvas);
    }

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        TouchLayout();
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        TouchLayout();
    }

    /// <summary>
    /// Counts every change to what the scene shows: objects and components coming, going, shown, hidden or
    /// enabled, and any drawn property set to a new value. A drawing that saw the same count, with the same
    /// window and input, would see the same scene.
    /// </summary>
    public long Changes { get; private set; }

    internal void Touch() => Changes++;

    internal SceneLayout Layout { get; } = new();

    /// <summary>A change to what is shown that may move rectangles too.</summary>
    internal void TouchLayout()
    {
        Changes++;
        Layout.Version++;
    }

    internal void Register(Component c)
    {
        TouchLayout();
        _components.Add(c);
        if (c is IRunsEveryFrame) _everyFrame.Add(c);
        if (c is AnimationMachine m) _machines.Add(m);
        if (c is PhysicsBody b) _bodies.Add(b);
        if (c is HitCircle h) _hitCircles.Add(h);
        if (c is Canvas cv) InsertByDepth(cv);
        if (c is IKeyReceiver) _keyReceivers.Add(c);
        _batch.Add(c);
        if (_batchDepth == 0 && !_flushing) FlushBatch();
    }

    internal void EndBatch()
    {
        if (--_batchDepth == 0 && !_flushing) FlushBatch();
    }

    private void FlushBatch()
    {
        // Components registered while this runs (a template copied in a "created" call) join the same flush.
        _flushing = true;
        try
        {
            FlushPending();
            _batch.Clear();
        }
        finally
        {
            _flushing = false;
        }
    }

    private void FlushPending()
    {
        var start = 0;
        while (start < _batch.Count)
        {
            var end = _batch.Count;
            for (var i = start; i < end; i++)
            {
                var c = _batch[i];
                if (c.IsDestroyed || c.IsCreated) continue;
                c.IsCreated = true;
                c.WhenCreated();
            }
            for (var i = start; i < end; i++) RefreshLiveState(_batch[i]);
            start = end;
        }
    }

    /// <summary>Counts the objects shown, hidden or moved, so that a still pointer's hover is asked again only then.</summary>
    internal int TreeChanges { get; private set; }

    internal void RefreshLiveStateOfTree(SceneObject o)
    {
        TreeChanges++;
        TouchLayout();
        RefreshTree(o);
    }

    private void RefreshTree(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++) RefreshLiveState(components[i]);
        for (var i = 0; i < o.Children.Count; i++) RefreshTree(o.Children[i]);
    }

    internal void RefreshLiveState(Component c)
    {
        var live = c.ShouldBeLive;
        if (live == c.IsLive) return;
        c.IsLive = live;
        TouchLayout();
        if (live)
        {
            if (c is OrthoView v && View == null) View = v;
            if (!c.HasRunFirstFrame && !c.QueuedForFirstFrame)
            {
                c.QueuedForFirstFrame = true;
                _firstFrameQueue.Add(c);
            }
            c.WhenEnabled();
            c.Listen(true);
        }
        else
        {
            c.Listen(false);
            Routines.StopAllOf(c);
            c.WhenDisabled();
        }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        TouchLayout();
        if (c.IsLive)
        {
            c.IsLive = false;
            c.Listen(false);
            Routines.StopAllOf(c);
            c.WhenDisabled();
        }
        c.IsDestroyed = true;
        if (View == c) View = null;
        if (c.IsCreated) c.WhenDestroyed();
        _anyDestroyed = true;
    }

    internal void RunFirstFrames()
    {
        if (_firstFrameQueue.Count == 0) return;
        var list = _snapshot.Take(_firstFrameQueue);
        _firstFrameQueue.Clear();
        foreach (var c in list)
        {
            c.QueuedForFirstFrame = false;
            if (c.IsDestroyed || c.HasRunFirstFrame) continue;
            if (!c.IsLive) continue; // queued again when it is next enabled
            c.HasRunFirstFrame = true;
            c.BeforeFirstFrame();
        }
    }

    internal void RunEveryFrame()
    {
        var list = _snapshot.Take(_everyFrame);
        foreach (var c in list)
            if (c.IsLive && c.HasRunFirstFrame) Unsafe.As<IRunsEveryFrame>(c).EveryFrame(); // only those are listed: no cast check each frame
    }

    /// <summary>
    /// Real seconds until the scene next changes of its own accord: the soonest of what its every-frame
    /// components say, its routines' waits, and 0 while a component has not said or is new, a machine works
    /// or a body moves.
    /// </summary>
    internal double SecondsToNextChange()
    {
        if (_firstFrameQueue.Count > 0) return 0;
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsLive) return 0;
        for (var i = 0; i < _machines.Count; i++)
            if (_machines[i].IsLive && !_machines[i].IsResting) return 0;
        var soonest = Routines.SecondsToNextDue();
        for (var i = 0; i < _everyFrame.Count && soonest > 0; i++)
        {
            var c = _everyFrame[i];
            if (!c.IsLive || c.IsDestroyed) continue;
            if (!c.HasRunFirstFrame || c is not IKnowsNextChange knows) return 0;
            soonest = Math.Min(soonest, knows.SecondsToNextChange());
        }
        return soonest;
    }

    internal void ApplicationPaused(bool paused)
    {
        var list = _snapshot.Take(_components);
        foreach (var c in list)
            if (c.IsLive) c.WhenApplicationPaused(paused);
    }

    /// <summary>Drops destroyed components from the lists, once per frame and only when something died.</summary>
    internal void Compact()
    {
        Routines.Compact();
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _components.RemoveAll(static c => c.IsDestroyed);
        _everyFrame.RemoveAll(static c => c.IsDestroyed);
        _machines.RemoveAll(static c => c.IsDestroyed);
        _bodies.RemoveAll(static c => c.IsDestroyed);
        _hitCircles.RemoveAll(static c => c.IsDestroyed);
        _canvases.RemoveAll(static c => c.IsDestroyed);
        _keyReceivers.RemoveAll(static c => c.IsDestroyed);
        Layout.Compact();
    }

    /// <summary>Puts every arranged object where the new shape of window wants it, then tells the live components.</summary>
    internal void Arrange(ScreenShape shape)
    {
        Layout.Arrange(shape, _components);
        TreeChanges++;
        TouchLayout();
    }

    /// <summary>Destroys every object: each component is disabled and destroyed.</summary>
    internal void Unload()
    {
        for (var i = _roots.Count - 1; i >= 0; i--) _roots[i].Destroy();
        Compact();
    }

    public readonly struct BatchScope(Scene scene) : IDisposable
    {
        public void Dispose() => scene.EndBatch();
    }
}
