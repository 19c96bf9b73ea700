using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// One thing to draw this frame, in canvas pixels, with everything that decides how it looks, so that two
/// frames can be compared item by item and only what changed is drawn again.
/// </summary>
internal struct DrawItem
{
    public DrawKind Kind;
    public Affine Transform;
    /// <summary>The item's own rectangle, before <see cref="Transform"/>.</summary>
    public RectF Rect;
    public Color Colour;
    /// <summary>Box: corner radius; Text: size; Line: start width.</summary>
    public float A;
    /// <summary>Box: outline width, 0 for a filled box; Line: end width; Text: line gap.</summary>
    public float B;
    public Color Colour2;
    /// <summary>Picture id, text alignment, or the first point of a line.</summary>
    public int Index;
    /// <summary>Line: points; Text: the length of the marked run.</summary>
    public int Count;
    /// <summary>Text: where the marked run starts, drawn in <see cref="Colour2"/>.</summary>
    public int MarkStart;
    public bool Bold;
    /// <summary>Text: a letter over a line, drawn on a dark edge (<see cref="LetterInk"/>).</summary>
    public bool Edged;
    public string? Text;
    /// <summary>What the item may touch on the canvas, fringe included.</summary>
    public RectF Bounds;

    public readonly bool SameAs(in DrawItem o, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> otherPoints)
    {
        if (Kind != o.Kind || Transform != o.Transform || Rect != o.Rect || !Same(Colour, o.Colour) || A != o.A || B != o.B
            || !Same(Colour2, o.Colour2) || Count != o.Count || MarkStart != o.MarkStart || Bold != o.Bold
            || Edged != o.Edged)
            return false;
        if (Kind == DrawKind.Line)
            return points.Slice(Index, Count).SequenceEqual(otherPoints.Slice(o.Index, o.Count));
        return Index == o.Index && string.Equals(Text, o.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A box that only moved its edges by less than <paramref name="tolerance"/>, like a slider's fill that
    /// empties by a fraction of a pixel each frame: drawing it again would change no pixel worth seeing.
    /// </summary>
    public readonly bool NearlySameBox(in DrawItem o, float tolerance) =>
        Kind == DrawKind.Box && o.Kind == DrawKind.Box && Transform == o.Transform && Same(Colour, o.Colour) && A == o.A && B == o.B
        && Near(Rect.X, o.Rect.X, tolerance) && Near(Rect.Y, o.Rect.Y, tolerance)
        && Near(Rect.Right, o.Rect.Right, tolerance) && Near(Rect.Bottom, o.Rect.Bottom, tolerance);

    private static bool Near(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
