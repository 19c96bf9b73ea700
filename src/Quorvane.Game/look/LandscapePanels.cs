using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The panels in a landscape window. Their canvases are drawn smaller than the game screen's, so that cards
/// made for a tall window fit whole; each card is centred in the height the banner's room leaves.
/// </summary>
internal static class LandscapePanels
{
    public const float Scale = 0.75f;

    /// <summary>The banner's room at the foot of a panel canvas, in that canvas's own pixels.</summary>
    public const float BannerRoom = LandscapeColumn.BannerHeight / Scale;

    /// <summary>A canvas for panels, on an object of its own.</summary>
    public static Canvas Canvas(SceneObject o) => o.Attach(new Canvas { LandscapeScale = Scale });

    public static UiPlacement Card(float width, float height) => UiPlacement.At(0.5f, 0.5f, width, height, dy: -BannerRoom / 2);
}
