namespace Quorvane.Desktop;

internal enum DrawKind : byte
{
    /// <summary>A rounded box: a tile or a plain image.</summary>
    Box,
    Picture,
    Text,
    /// <summary>A polyline through points kept in the list's point buffer.</summary>
    Line,
}
