using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The window's own colours, for what lies outside the game's canvas.</summary>
internal static class Palette
{
    /// <summary>Behind a scene without a view.</summary>
    public static readonly Color Backdrop = new(36, 52, 71, 255);

    /// <summary>A tooltip's card and its line of text: light on near black, well above 4.5 : 1.</summary>
    public static readonly Color TooltipCard = new(6, 8, 14, 245);
    public static readonly Color TooltipText = new(242, 245, 252, 255);
    public static readonly Color TooltipEdge = new(92, 106, 150, 255);

    /// <summary>The bands beside the canvas: the scene's background, darkened, so the canvas reads as the screen.</summary>
    public static Color Letterbox(Color background) =>
        new((byte)(background.R * 0.55f), (byte)(background.G * 0.55f), (byte)(background.B * 0.55f), (byte)255);
}
