namespace Quorvane.Host;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>. Its life, in the order it happens:
/// <list type="number">
/// <item><see cref="WhenCreated"/>: once, after every object of the scene or template being built exists.</item>
/// <item><see cref="WhenEnabled"/>: each time it becomes enabled and its object active in the hierarchy (only on a change); then <see cref="Listen"/> on.</item>
/// <item><see cref="BeforeFirstFrame"/>: once, at the start of the first frame after its first enabling, before any every-frame call.</item>
/// <item><see cref="IRunsEveryFrame.EveryFrame"/>: every frame while enabled, for components that implement it.</item>
/// <item><see cref="WhenDisabled"/>: each time it stops being enabled (only on a change), after <see cref="Listen"/> off; its routines die here.</item>
/// <item><see cref="WhenDestroyed"/>: once, when its object is destroyed, after it was disabled.</item>
/// </list>
/// <see cref="WhenApplicationPaused"/> and <see cref="WhenShapeChanged"/> may come at any time while it is enabled.
/// </summary>
public abstract class Component
{
    private bool _enabledSelf = true;

    public SceneObject Object { get; internal set; } = null!;

    public Scene Scene => Object.Scene;

    public HostRuntime Host => Object.Scene.Host;

    public FrameClock Clock => Object.Scene.Host.Clock;

    /// <summary>The component's own switch; it runs only while this is on and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabledSelf;
        set
        {
            if (_enabledSelf == value) return;
            _enabledSelf = value;
            Scene.Layout.Version++; // a container switched on or off places its children or leaves them be, shown or not
            Scene.RefreshLiveState(this);
        }
    }

    /// <summary>True between an enabling and the next disabling.</summary>
    public bool IsLive { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    internal bool HasRunFirstFrame { get; set; }

    internal bool QueuedForFirstFrame { get; set; }

    internal bool ShouldBeLive => _enabledSelf && !IsDestroyed && IsCreated && Object.ShownInTree;

    public T? Get<T>() where T : class => Object.Get<T>();

    /// <summary>Sets what the scene shows, counting a real change; one set before the component is attached counts when it is.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Object?.Scene.Touch();
    }

    /// <summary>As <see cref="Change{T}"/>, for what moves a rectangle: the next read of any box lays the scene out again.</summary>
    protected void ChangeLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (Object == null) return;
        Object.Scene.TouchLayout();
    }

    /// <summary>Starts a timed routine. It runs at once up to its first wait; nothing happens on a disabled component.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Scene.Routines.Start(this, body);

    protected internal virtual void WhenCreated() { }

    protected internal virtual void WhenEnabled() { }

    protected internal virtual void BeforeFirstFrame() { }

    protected internal virtual void WhenDisabled() { }

    /// <summary>
    /// Subscribes the component to what it hears while enabled (on), or unsubscribes it (off): called after each
    /// enabling and before each disabling, so that a component never hears anything while it is off.
    /// </summary>
    protected internal virtual void Listen(bool on) { }

    protected internal virtual void WhenDestroyed() { }

    protected internal virtual void WhenApplicationPaused(bool paused) { }

    /// <summary>The window took another shape, and every arranged box has its new place; only while enabled.</summary>
    protected internal virtual void WhenShapeChanged(ScreenShape shape) { }
}
