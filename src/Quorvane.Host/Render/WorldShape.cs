namespace Quorvane.Host;

/// <summary>
/// A square with rounded corners on a world object, one world unit wide before scaling: filled, or only its
/// outline when <see cref="OutlineWidth"/> is above 0.
/// </summary>
public sealed class WorldShape : Component
{
    public Rgba Colour { get; set => Change(ref field, value); } = Rgba.White;

    /// <summary>Side length in the object's units.</summary>
    public float Side { get; set => Change(ref field, value); } = 0.92f;

    /// <summary>Corner radius as a fraction of the side.</summary>
    public float Roundness { get; set => Change(ref field, value); } = 0.25f;

    /// <summary>The width of the outline inside the edge, in the object's units; 0 fills the square.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }
}
