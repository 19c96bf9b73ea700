/*
 * Builds the demonstration in two places: the line and the ring are objects of the scene, beside
 * the board, while the caption belongs to the screen's canvas. The FirstLevelGuide attached last
 * receives all of them and is returned to run the show.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The first level's demonstration: a ring round the letter under the fingertip drawing a line, the letter
/// itself left in sight, and a caption where the drag's letters show.
/// </summary>
internal static class GuideBuilder
{
    public static FirstLevelGuide Build(Scene scene, SceneObject canvas)
    {
        var root = scene.CreateObject("FirstLevelGuide");
        var path = root.CreateChild("GuidePath").Attach(new Polyline { StartWidth = 0.62f, EndWidth = 0.62f });
        var dot = root.CreateChild("GuideDot");
        var image = dot.Attach(new ImageWidget { Picture = Picture.None, Roundness = 0.5f, Outline = 0.11f, Tint = Palette.GuideDot });

        var caption = UiKit.Box(canvas, "GuideCaption", b => b.At(0.5f, 0, 760, 84, dy: 1292));
        UiKit.InLandscape(caption, LandscapeColumn.GuideCaption);
        UiKit.Image(caption, Picture.None, Palette.CardEdge, roundness: 0.5f);
        // Shared by the label and the hint, so that the first text shown and the pointer wording
        // cannot drift apart.
        const string ByPointer = "Drag from a word's first letter to its last";
        var text = UiKit.Label(caption, "Text", ByPointer, 40, Palette.Text, bold: true);
        // Key and pad names are looked up once, while building. The pad wording names only the
        // MoveUp binding, letting it stand for movement in all directions.
        caption.Attach(new DeviceHint
        {
            text = text,
            pointerText = ByPointer,
            keysText = $"Arrows to move, {ActionBindings.Name(GameAction.Confirm, pad: false)} to start and end",
            padText = $"{ActionBindings.Name(GameAction.MoveUp, pad: true)} to move, {ActionBindings.Name(GameAction.Confirm, pad: true)} to start and end",
        });

        return root.Attach(new FirstLevelGuide
        {
            dot = dot,
            dotImage = image,
            path = path,
            caption = caption,
            dotColor = Palette.GuideDot,
            dotSize = 0.86f,
            pathColor = Palette.GuidePath,
        });
    }
}
