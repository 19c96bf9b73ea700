using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The panels in a landscape window. Their canvases are drawn smaller than the game screen's, so that cards
/// made for a tall window fit whole; each card is centred in the height the banner's room leaves.
/// </summary>
internal static class LandscapePanels
{
    public const float Scale = 0.65f;

    /// <summary>The landscape frame's height in a panel canvas's own pixels; the frame stays centred on the canvas.</summary>
    public const float FrameHeight = Host.Canvas.ReferenceWidth / Scale;

    /// <summary>The banner's room at the foot of the frame, in a panel canvas's own pixels.</summary>
    public const float BannerRoom = LandscapeColumn.BannerHeight / Scale;

    /// <summary>A canvas for panels, on an object of its own.</summary>
    public static Host.Canvas Canvas(SceneObject o) => o.Attach(new Host.Canvas { LandscapeScale = Scale });

    public static UiPlacement Card(float width, float height) => UiPlacement.At(0.5f, 0.5f, width, height, dy: -BannerRoom / 2);

    /// <summary>A box whose foot stands a gap above the banner's room, centred across.</summary>
    public static UiPlacement AboveBanner(float width, float height, float gap) =>
        UiPlacement.At(0.5f, 0.5f, width, height, dy: FrameHeight / 2 - BannerRoom - gap - height / 2);
}
