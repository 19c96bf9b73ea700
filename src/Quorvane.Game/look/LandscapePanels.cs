using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The panels in a landscape window. Their canvases are drawn smaller than the game screen's, so that cards
/// made for a tall window fit whole; each card is centred in the height the banner's room leaves.
/// </summary>
internal static class LandscapePanels
{
    public const float Scale = 0.65f;

    /// <summary>The level selector's card is wide rather than tall, so it fits whole drawn larger, where its small type reads.</summary>
    public const float SelectorScale = 0.85f;

    /// <summary>The landscape frame's height in a panel canvas's own pixels; the frame stays centred on the canvas.</summary>
    public const float FrameHeight = Host.Canvas.ReferenceWidth / Scale;

    /// <summary>The banner's room at the foot of the frame, in a panel canvas's own pixels.</summary>
    public const float BannerRoom = LandscapeColumn.BannerHeight / Scale;

    /// <summary>A canvas for panels, on an object of its own, at its depth among the scene's canvases.</summary>
    public static Host.Canvas Canvas(SceneObject o, int depth, float scale = Scale) =>
        o.Attach(new Host.Canvas { Depth = depth, Scales = new PerShape<float>(1).In(ScreenShape.Landscape, scale) });

    /// <summary>A card on a canvas drawn at <paramref name="scale"/>, centred above the banner's room.</summary>
    public static UiPlacement Card(float width, float height, float scale = Scale) =>
        UiPlacement.At(0.5f, 0.5f, width, height, dy: -LandscapeColumn.BannerHeight / scale / 2);

    /// <summary>A box whose foot stands a gap above the banner's room, centred across.</summary>
    public static UiPlacement AboveBanner(float width, float height, float gap) =>
        UiPlacement.At(0.5f, 0.5f, width, height, dy: FrameHeight / 2 - BannerRoom - gap - height / 2);
}
