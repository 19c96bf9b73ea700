using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// One thing to draw this frame, in canvas pixels, with everything that decides how it looks, so that two
/// frames can be compared item by item and only what changed is drawn again. What every kind has is here;
/// what only one kind has is in <see cref="Data"/>, read and written by that kind's drawer alone.
/// </summary>
internal struct DrawItem
{
    public DrawKind Kind;
    public Affine Transform;
    /// <summary>The item's own rectangle, before <see cref="Transform"/>; empty for a text and a line.</summary>
    public RectF Rect;
    /// <summary>Its colour: a text's ink, a line's colour at its start.</summary>
    public Color Colour;
    /// <summary>A text's string, kept out of <see cref="Data"/> as a reference cannot share its room.</summary>
    public string? Text;
    public DrawData Data;
    /// <summary>What the item may touch on the canvas, fringe included.</summary>
    public RectF Bounds;
}
