using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The window's own colours, for what lies outside the game's canvas.</summary>
internal static class Palette
{
    /// <summary>Behind a scene without a view.</summary>
    public static readonly Color Backdrop = new(36, 52, 71, 255);

    /// <summary>The bands beside the canvas: the scene's background, darkened, so the canvas reads as the screen.</summary>
    public static Color Letterbox(Color background) =>
        new((byte)(background.R * 0.55f), (byte)(background.G * 0.55f), (byte)(background.B * 0.55f), (byte)255);
}
