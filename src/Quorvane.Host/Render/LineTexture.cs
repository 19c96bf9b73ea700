namespace Quorvane.Host;

/// <summary>How a line's texture runs along it.</summary>
public enum LineTexture
{
    /// <summary>Once along the whole line.</summary>
    Stretched,
    Repeated,
}
