using Quorvane.Host;

namespace Quorvane;

/// <summary>Small helpers for putting canvas widgets together.</summary>
internal static class UiKit
{
    /// <summary>
    /// The box is attached before the callback runs, so place sets up the live box rather than a
    /// detached one.
    /// </summary>
    public static SceneObject Box(SceneObject parent, string name, Action<UiBox> place)
    {
        var o = parent.CreateChild(name);
        place(o.Attach<UiBox>());
        return o;
    }

    /// <summary>
    /// Without a place callback the label fills its parent, which is how a button's caption covers
    /// the button.
    /// </summary>
    public static TextWidget Label(SceneObject parent, string name, string text, float size, Rgba colour,
        TextAlign align = TextAlign.Centre, bool bold = false, Action<UiBox>? place = null)
    {
        var o = Box(parent, name, place ?? (b => b.Fill()));
        return o.Attach(new TextWidget { Text = text, FontSize = size, Colour = colour, Align = align, Bold = bold });
    }

    public static ImageWidget Image(SceneObject o, Picture picture, Rgba tint, float roundness = 0f, bool blocks = false) =>
        o.Attach(new ImageWidget { Picture = picture, Tint = tint, Roundness = roundness, BlocksPointer = blocks });

    /// <summary>Gives a box its own place in windows of this shape; its place as built stays for the others.</summary>
    public static Arrangement Place(SceneObject o, ScreenShape shape, UiPlacement placement) =>
        (o.Get<UiBox>() ?? throw new InvalidOperationException($"{o.Name} has no box to arrange.")).Place(shape, placement);

    /// <summary>A rounded button with a picture or a caption, calling the action when clicked.</summary>
    public static ButtonWidget Button(SceneObject parent, string name, Action<UiBox> place, Action onClick,
        string caption = "", Picture? picture = null, Rgba? tint = null, float captionSize = 52)
    {
        var o = Box(parent, name, place);
        Image(o, picture ?? Picture.None, tint ?? Palette.Accent, roundness: 0.35f);
        var button = o.Attach(new ButtonWidget { OnClick = onClick });
        // An empty caption creates no child, so a picture-only button has no text object.
        if (caption.Length > 0) Label(o, "Caption", caption, captionSize, Palette.AccentText, bold: true);
        return button;
    }
}
