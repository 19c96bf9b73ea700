namespace Quorvane.Host;

/// <summary>How a line lies on what is under it.</summary>
public enum LineMaterial
{
    Opaque,
    /// <summary>Lets the tiles show through.</summary>
    Translucent,
}
