using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// What only one kind of item has, the kinds sharing one room: an item is one kind, so the others' fields
/// are never read, and a list of items stays one array of one size.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
internal struct DrawData
{
    [FieldOffset(0)] public BoxData Box;
    [FieldOffset(0)] public PictureData Picture;
    [FieldOffset(0)] public TextData Text;
    [FieldOffset(0)] public LineData Line;
    [FieldOffset(0)] public TileData Tile;
}
