using Quorvane.Host;

namespace Quorvane;

/// <summary>The word list under the board and the display of the drag in progress just above it.</summary>
internal static class WordListBuilder
{
    private static readonly AnimGraph SelectionLooks = new AnimGraph()
        .State(new AnimState(WordListDisplay.WordSelectionDisplayDefAnim))
        .State(new AnimState(WordListDisplay.CorrectWordSelectedAnim, 0.35f) { Next = WordListDisplay.WordSelectionDisplayDefAnim }
            .Key(0).Key(0.12f, scale: 1.15f, tint: Rgba.Hex(0x7CF0B0)).Key(0.35f, tint: Rgba.Hex(0x7CF0B0, 0.3f)))
        .State(new AnimState(WordListDisplay.WrongWordSelectedAnim, 0.35f) { Next = WordListDisplay.WordSelectionDisplayDefAnim }
            .Key(0).Key(0.07f, offset: new Vec2(-18, 0), tint: Rgba.Hex(0xFF8A8A))
            .Key(0.14f, offset: new Vec2(18, 0), tint: Rgba.Hex(0xFF8A8A)).Key(0.21f, offset: new Vec2(-10, 0))
            .Key(0.35f, tint: Rgba.Hex(0xFF8A8A, 0.3f)))
        .OnTrigger(null, WordListDisplay.CorrectWordSelectedAnim, WordListDisplay.CorrectWordSelectedAnim)
        .OnTrigger(null, WordListDisplay.WrongWordSelectedAnim, WordListDisplay.WrongWordSelectedAnim);

    /// <summary>A label of the list; once its word is found, a click on it opens the word's card again.</summary>
    private static Template LabelTemplate(WordCard card) => new("WordLabel", Vec3.One, o =>
    {
        o.Attach<UiBox>();
        var text = o.Attach(new TextWidget { FontSize = 46, Colour = Palette.Text, Bold = true });
        var label = o.Attach(new WordLabel { labelText = text });
        o.Attach(new FoundWordLink { label = label, button = o.Attach(new ButtonWidget()), wordCard = card });
    });

    /// <summary>In portrait, right under the dragged letters, three roomy rows or four tight ones (see <see cref="WordListShape"/>).</summary>
    private const float PortraitTop = 1340;
    private const float PortraitHeight = 3 * 66 + 2 * 6;

    /// <summary>The list's foot in portrait, which the power-ups' low row keeps under.</summary>
    public const float PortraitBottom = PortraitTop + PortraitHeight;

    public static WordListDisplay Build(SceneObject canvas, SceneObject host, WordCard card)
    {
        var list = UiKit.Box(canvas, "WordList", b => b.At(0.5f, 0, 1000, PortraitHeight, dy: PortraitTop + PortraitHeight / 2));
        var fit = list.Attach(new WordListFit { layout = list.Attach(new LayoutGroup()) });
        UiKit.Place(list, ScreenShape.Landscape, LandscapeColumn.WordList);

        var display = UiKit.Box(canvas, "SelectionDisplay", b => b.At(0.5f, 0, 640, 84, dy: 1292));
        UiKit.Place(display, ScreenShape.Landscape, LandscapeColumn.SelectionDisplay);
        UiKit.Image(display, Picture.None, Palette.CardEdge, roundness: 0.5f);
        var machine = display.Attach(new AnimationMachine { Graph = SelectionLooks });
        var text = UiKit.Label(display, "Letters", "", 56, Palette.Text, bold: true);
        display.SetShown(false);

        return host.Attach(new WordListDisplay
        {
            textTemplate = LabelTemplate(card),
            textParentTransform = list,
            wordSelectionAnimator = machine,
            wordText = text,
            fit = fit,
        });
    }
}
