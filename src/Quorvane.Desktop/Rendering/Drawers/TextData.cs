using System.Numerics;
using Raylib_cs;

namespace Quorvane.Desktop;

internal struct TextData
{
    /// <summary>Where its alignment puts it: the left, middle or right of its first line's middle.</summary>
    public Vector2 Anchor;
    public float Size;
    public float LineGap;
    public int Align;
    public bool Bold;
    /// <summary>A run drawn in <see cref="MarkColour"/>.</summary>
    public int MarkStart, MarkLength;
    public Color MarkColour;
    /// <summary>A letter over a line, drawn on a dark edge (<see cref="LetterInk"/>).</summary>
    public bool Edged;
}
