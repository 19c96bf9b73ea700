namespace Quorvane.Host;

/// <summary>A square with rounded corners on a world object, one world unit wide before scaling: filled, or a frame.</summary>
public sealed class WorldShape : Component
{
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Side length in the object's units.</summary>
    public float Side { get; set; } = 0.92f;

    /// <summary>Corner radius as a fraction of the side.</summary>
    public float Roundness { get; set; } = 0.25f;

    /// <summary>The width of a frame along the square's edge, as a fraction of the side; 0 fills the square.</summary>
    public float Outline { get; set; }
}
