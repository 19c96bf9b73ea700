namespace Quorvane.Host;

/// <summary>How a line's colour meets what lies under it.</summary>
public enum LineMaterial
{
    Opaque,

    /// <summary>Lets the letters and tiles under the line show through.</summary>
    Translucent,
}
