using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The word card on a canvas of its own, drawn over the ad banner. In portrait it lies on the bottom strip
/// (the banner's room and the power-ups' lower rows), under the power-ups, which take their low form while
/// it is open; in landscape it lies under the power-ups in the column. Either way it covers no button, nor
/// the board, nor the word list. Both its ground and its face take the pointer, so that no press on the card
/// reaches what lies under it.
/// </summary>
internal static class WordCardBuilder
{
    /// <summary>
    /// The card's height in portrait: the rows under the power-ups' low row, room for two lines of the longest
    /// meaning and two of the longest example at the smallest window's least readable size.
    /// </summary>
    public const float Height = Canvas.ReferenceHeight - 10 - (WordListBuilder.PortraitBottom + 10 + HudBuilder.LowPowerupsHeight + 10);

    /// <summary>The card's height in a wide window: the rows a 16 : 9 column has under its power-ups.</summary>
    private const float Wide = LandscapeColumn.WordCardHeight;

    public static WordCard Build(Scene scene, SceneObject host)
    {
        var canvas = scene.CreateObject("WordCardCanvas");
        canvas.Attach(new Canvas { Depth = CanvasDepths.WordCard, OverAds = true });
        var card = UiKit.Box(canvas, "WordCard", b => b.At(0.5f, 1, 1040, Height, dy: -Height / 2 - 10));
        UiKit.Place(card, ScreenShape.Landscape, LandscapeColumn.WordCard);
        // The screen's own ground round the card, so that no edge of the banner peeks out beside it.
        var ground = UiKit.Image(UiKit.Box(card, "Ground", b => b.Fill(left: -20, right: -20, bottom: -10)), Picture.None,
            Palette.Background, blocks: true);
        UiKit.Image(UiKit.Box(card, "Face", b => b.Fill()), Picture.None, Palette.Card, roundness: 0.12f, blocks: true);
        var edge = UiKit.Image(UiKit.Box(card, "Edge", b => b.At(0, 0.5f, 10, Height - 56, dx: 18 + 5)), Picture.None,
            Palette.Accent, roundness: 0.5f);
        UiKit.Place(edge.Object, ScreenShape.Landscape, UiPlacement.At(0, 0.5f, 10, Wide - 56, dx: 18 + 5));

        var word = UiKit.Label(card, "Word", "", 60, Palette.Text, TextAlign.Left, bold: true,
            place: b => b.Fill(left: 56, top: 12, right: 260, bottom: Height - 74));
        UiKit.Place(word.Object, ScreenShape.Landscape, UiPlacement.Fill(left: 56, top: 12, right: 260, bottom: Wide - 74));
        var part = UiKit.Label(card, "PartOfSpeech", "", 38, Palette.MutedText, TextAlign.Right,
            place: b => b.At(1, 0, 240, 56, dx: -44 - 120, dy: 12 + 31));
        // The meaning's two lines, then the example's: two in portrait, where the card has the rows for them.
        var meaning = UiKit.Label(card, "Meaning", "", 44, Palette.Text, TextAlign.Left,
            place: b => b.Fill(left: 56, top: 76, right: 44, bottom: Height - 176));
        UiKit.Place(meaning.Object, ScreenShape.Landscape, UiPlacement.Fill(left: 56, top: 76, right: 44, bottom: Wide - 172));
        meaning.Wrap = true;
        var example = UiKit.Label(card, "Example", "", 40, Palette.MutedText, TextAlign.Left,
            place: b => b.Fill(left: 56, top: 180, right: 44, bottom: 8));
        UiKit.Place(example.Object, ScreenShape.Landscape, UiPlacement.Fill(left: 56, top: 176, right: 44, bottom: 8));
        example.Wrap = true;

        return host.Attach(new WordCard
        {
            card = card,
            wordText = word,
            partOfSpeechText = part,
            meaningText = meaning,
            exampleText = example,
            markColour = Palette.Accent,
            edge = edge,
            ground = ground,
        });
    }
}
