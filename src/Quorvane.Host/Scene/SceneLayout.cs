namespace Quorvane.Host;

/// <summary>
/// A scene's layout bookkeeping: the count of changes that can move a rectangle, and the objects arranged
/// by the window's shape. Every box's rectangle is worked out once per count, at its first read, and shared
/// by the drawing, hit testing and the focus alike.
/// </summary>
internal sealed class SceneLayout
{
    private readonly List<Arrangement> _arrangements = [];
    private readonly FrameSnapshot<Component> _shapeSnapshot = new(); // a resize may come from inside a frame's walk

    public long Version { get; set; }

    public void Add(Arrangement a) => _arrangements.Add(a);

    public void Compact() => _arrangements.RemoveAll(static c => c.IsDestroyed);

    /// <summary>Applies every arrangement for the shape, then tells the live components, which may lay out what no box says.</summary>
    public void Arrange(ScreenShape shape, List<Component> components)
    {
        for (var i = 0; i < _arrangements.Count; i++)
            if (!_arrangements[i].IsDestroyed) _arrangements[i].Apply(shape);
        Version++;
        var list = _shapeSnapshot.Take(components);
        foreach (var c in list)
            if (c.IsLive) c.WhenShapeChanged(shape);
    }
}
