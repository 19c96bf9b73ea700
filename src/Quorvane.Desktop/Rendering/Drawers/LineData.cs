using Raylib_cs;

namespace Quorvane.Desktop;

internal struct LineData
{
    public float StartWidth, EndWidth;
    public Color EndColour;
    /// <summary>Its points in the list's point buffer.</summary>
    public int First, Count;
}
