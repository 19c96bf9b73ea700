namespace Quorvane.Host;

/// <summary>
/// A line of text. On the canvas it is laid out in its object's <see cref="UiBox"/>; on a world object it is
/// centred on the object, with <see cref="FontSize"/> in world units.
/// </summary>
public sealed class TextWidget : Component
{
    public string Text { get; set; } = "";

    public Rgba Colour { get; set; } = Rgba.White;

    public float FontSize { get; set; } = 48;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Centre;
}
