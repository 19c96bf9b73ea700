namespace Quorvane.Host;

/// <summary>A node of the scene: a name, a shown flag, a place in the hierarchy, a transform and components.</summary>
public sealed class SceneObject
{
    private static readonly List<SceneObject> NoChildren = [];
    private List<SceneObject>? _children; // most objects never have children
    private readonly List<Component> _components = new(8);
    private bool _shown = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        if (parent != null) parent.AttachChild(this);
        else scene.AddRoot(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children ?? NoChildren;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    public Vec3 RelativePosition { get; set => Change(ref field, value); }

    public Vec3 RelativeScale { get; set => Change(ref field, value); } = Vec3.One;

    /// <summary>Rotation about the view axis, in degrees, counter-clockwise; drawn only, not composed into children's positions.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>What the animation machine on this object adds to its look this frame.</summary>
    public AnimatedLook Look { get; set => Change(ref field, value); } = AnimatedLook.Identity;

    public bool ShownSelf => _shown;

    public bool ShownInTree => _shown && !IsDestroyed && (Parent == null || Parent.ShownInTree);

    public Vec3 Position
    {
        get => Parent == null ? RelativePosition : Parent.Position + RelativePosition.Scaled(Parent.Scale);
        set
        {
            if (Parent == null) { RelativePosition = value; return; }
            var ps = Parent.Scale;
            var d = value - Parent.Position;
            RelativePosition = new Vec3(Div(d.x, ps.x), Div(d.y, ps.y), Div(d.z, ps.z));
        }
    }

    public Vec3 Scale => Parent == null ? RelativeScale : Parent.Scale.Scaled(RelativeScale);

    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    public T Attach<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException("A component belongs to one object.");
        component.Object = this;
        _components.Add(component);
        Scene.Register(component);
        return component;
    }

    public T Attach<T>() where T : Component, new() => Attach(new T());

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetInTree<T>() where T : class
    {
        var own = Get<T>();
        if (own != null) return own;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GetInTree<T>();
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Name == name) return children[i];
        return null;
    }

    /// <summary>Turns the object and everything under it on or off: hidden objects are neither drawn nor run.</summary>
    public void SetShown(bool shown)
    {
        if (_shown == shown || IsDestroyed) return;
        _shown = shown;
        Scene.RefreshLiveStateOfTree(this);
    }

    /// <summary>Moves this object under another parent (or to the root); keepWorld keeps its world position.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        var world = Position;
        var worldScale = Scale;
        if (Parent != null) Parent.DetachChild(this);
        else Scene.RemoveRoot(this);
        Parent = null;
        if (parent != null) parent.AttachChild(this);
        else Scene.AddRoot(this);
        if (keepWorld)
        {
            Position = world;
            var ps = parent?.Scale ?? Vec3.One;
            RelativeScale = new Vec3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
        }
        Scene.RefreshLiveStateOfTree(this);
    }

    /// <summary>
    /// Destroys the object, its children and its components at once: components are disabled, then destroyed,
    /// and the object leaves its parent. Destroying again does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        for (var i = Children.Count - 1; i >= 0; i--) Children[i].DestroyTree();
        DestroySelf();
        if (Parent != null) Parent.DetachChild(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    private void DestroyTree()
    {
        for (var i = Children.Count - 1; i >= 0; i--) Children[i].DestroyTree();
        DestroySelf();
    }

    private void DestroySelf()
    {
        IsDestroyed = true;
        foreach (var c in _components) Scene.DestroyComponent(c);
    }

    // Children usually leave from the end (a board cleared back to front), so look there first.
    private void DetachChild(SceneObject child)
    {
        Scene.TouchLayout();
        if (_children == null) return;
        var last = _children.Count - 1;
        if (last >= 0 && _children[last] == child) _children.RemoveAt(last);
        else _children.Remove(child);
    }

    private void AttachChild(SceneObject child)
    {
        Scene.TouchLayout();
        child.Parent = this;
        (_children ??= []).Add(child);
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Scene.Touch();
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    public override string ToString() => Name;
}
