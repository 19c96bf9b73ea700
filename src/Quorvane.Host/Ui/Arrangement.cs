namespace Quorvane.Host;

/// <summary>
/// One object's place in each shape of window. The host applies it when the window changes shape, and only
/// then; a screen built while the window is landscape is arranged as it is built.
/// </summary>
public sealed class Arrangement : Component
{
    /// <summary>The box's place by shape; a shape with no entry keeps the portrait one.</summary>
    public PerShape<UiPlacement> Places { get; set; } = default(UiPlacement);

    /// <summary>What else differs between the shapes (which parts show), set on each change.</summary>
    public Action<ScreenShape>? Also { get; set; }

    internal void Apply(ScreenShape shape)
    {
        var box = Object.Get<UiBox>();
        if (box != null) box.Placement = Places.For(shape);
        Also?.Invoke(shape);
    }

    protected internal override void WhenCreated() => Scene.Layout.Add(this);
}
