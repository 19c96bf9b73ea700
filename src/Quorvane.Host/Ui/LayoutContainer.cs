namespace Quorvane.Host;

/// <summary>
/// A component that places its object's children itself, in place of their own placements, while it is
/// switched on (hidden or not, so that a panel's rectangles are right before it shows). It lays out all
/// its children at once when the layout has changed and keeps the rectangles until it changes again, so that
/// every reader of a child's rectangle (drawing, hit testing, the focus) shares one answer.
/// </summary>
public abstract class LayoutContainer : Component
{
    private readonly List<Rect> _slots = [];
    private long _laidOutFor = -1;

    /// <summary>Fills <paramref name="slots"/> with one rectangle for each child of the object, in their order.</summary>
    private protected abstract void LayOut(Rect area, IReadOnlyList<SceneObject> children, ScreenShape shape, List<Rect> slots);

    /// <summary>The child's rectangle in the present layout, in its canvas's reference pixels.</summary>
    public Rect SlotOf(SceneObject child)
    {
        var version = Scene.Layout.Version;
        if (_laidOutFor != version)
        {
            _slots.Clear();
            LayOut(Object.Get<UiBox>()?.Rect ?? UiBox.ParentRect(Object), Object.Children, Host.Shape, _slots);
            _laidOutFor = version;
        }
        var children = Object.Children;
        for (var i = 0; i < children.Count && i < _slots.Count; i++) // an index loop: asked every frame, so no enumerator
            if (children[i] == child) return _slots[i];
        return default;
    }

    /// <summary>Whether the child takes a place: hidden and destroyed children leave theirs to the next.</summary>
    private protected static bool Placed(SceneObject child) => child.ShownSelf && !child.IsDestroyed;
}
