namespace Quorvane.Desktop;

internal struct TileData
{
    public float Radius;
    /// <summary>How the pointer stands to it: <see cref="TileLook.Resting"/>, <see cref="TileLook.Hovered"/> or <see cref="TileLook.Pressed"/>.</summary>
    public int State;
}
