namespace Quorvane.Desktop;

internal enum DrawKind : byte
{
    /// <summary>A rounded box: a tile or a plain image.</summary>
    Box,
    Picture,
    Text,
    /// <summary>A polyline through points kept in the list's point buffer.</summary>
    Line,
    /// <summary>A letter tile: a box with its shadow, sheen and rim (<see cref="TileLook"/>).</summary>
    Tile,
}
