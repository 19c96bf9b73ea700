namespace Quorvane.Host;

/// <summary>
/// A picture tinted with a colour. On the canvas it fills its object's layout rectangle; on a world object
/// it is drawn centred on the object, one world unit square before scaling, turned by the object's rotation.
/// </summary>
public sealed class ImageWidget : Component
{
    public Picture Picture { get; set => Change(ref field, value); } = Picture.None;

    public Rgba Tint { get; set => Change(ref field, value); } = Rgba.White;

    /// <summary>Corner radius as a fraction of the shorter side, for plain boxes.</summary>
    public float Roundness { get; set => Change(ref field, value); }

    /// <summary>
    /// For a plain box: the width of a ring drawn inside its edge instead of the filled box, as a fraction of
    /// the shorter side; 0 fills it. A ring leaves what lies under its middle in sight.
    /// </summary>
    public float Outline { get; set => Change(ref field, value); }

    /// <summary>Whether the image stops the pointer from reaching what lies under it (a panel's veil).</summary>
    public bool BlocksPointer { get; set => Change(ref field, value); }
}
