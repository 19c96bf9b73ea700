namespace Quorvane.Host;

/// <summary>
/// A line of text. On the canvas it is laid out in its object's <see cref="UiBox"/>; on a world object it is
/// centred on the object, with <see cref="FontSize"/> in world units.
/// </summary>
public sealed class TextWidget : Component
{
    public string Text { get; set => Change(ref field, value); } = "";

    public Rgba Colour { get; set => Change(ref field, value); } = Rgba.White;

    public float FontSize { get; set => Change(ref field, value); } = 48;

    public bool Bold { get; set => Change(ref field, value); }

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Centre;

    /// <summary>
    /// On the canvas, text breaks between words to stay inside its box's width, reads from the top of the box,
    /// and shrinks when its lines would not fit the box's height. Off, a long line shrinks to the width instead.
    /// </summary>
    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>A run of characters drawn in <see cref="MarkColour"/>, such as a word picked out of a sentence.</summary>
    public int MarkStart { get; set => Change(ref field, value); }

    public int MarkLength { get; set => Change(ref field, value); }

    public Rgba MarkColour { get; set => Change(ref field, value); } = Rgba.White;

    /// <summary>
    /// A stroke through the middle of a one-line text, drawn over this share of its width from the left: 0
    /// draws none, 1 crosses it out whole.
    /// </summary>
    public float Strike { get; set => Change(ref field, value); }

    public Rgba StrikeColour { get; set => Change(ref field, value); } = Rgba.White;

    /// <summary>Picks out a run of the text, or nothing with a length of 0.</summary>
    public void Mark(int start, int length, Rgba colour)
    {
        MarkStart = start;
        MarkLength = length;
        MarkColour = colour;
    }
}
