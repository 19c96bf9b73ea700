namespace Quorvane.Host;

/// <summary>
/// One object's place in each shape of window. The host applies it when the window changes shape, and only
/// then; a screen built while the window is landscape is arranged as it is built.
/// </summary>
public sealed class Arrangement : Component
{
    public UiPlacement Portrait { get; set; }

    /// <summary>The landscape place; none keeps the portrait one.</summary>
    public UiPlacement? Landscape { get; set; }

    /// <summary>What else differs between the shapes (a grid's cells, a card's height), set on each change.</summary>
    public Action<ScreenShape>? Also { get; set; }

    internal void Apply(ScreenShape shape)
    {
        var box = Object.Get<UiBox>();
        if (box != null) box.Placement = shape == ScreenShape.Landscape && Landscape is { } l ? l : Portrait;
        Also?.Invoke(shape);
    }

    protected internal override void WhenCreated() => Scene.AddArrangement(this);
}
