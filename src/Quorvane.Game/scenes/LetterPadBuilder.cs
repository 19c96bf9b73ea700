/*
 * Builds the word book's on-screen keyboard: a hidden panel of 27 keys, A to Z and then delete,
 * whose presses go to the controller's Type and DeleteLetter. Build makes the panel, attaches the
 * LetterPad that holds it, adds the buttons and then sets the wide-window layout. Gap, Margin and
 * Size work from one key side, so the box and the grid inside it agree in both window shapes.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The word book's letters for the pad: seven keys a row at the foot of the screen, over the list; smaller
/// in a wide window, whose list is lower.
/// </summary>
internal static class LetterPadBuilder
{
    private const int Columns = 7;
    private const float TallKey = 118;
    private const float WideKey = 84;
    private const float FromBottom = 30;

    public static LetterPad Build(SceneObject canvas, WordBookController book)
    {
        var labels = new List<string>();
        for (var c = 'A'; c <= 'Z'; c++) labels.Add(c.ToString());
        labels.Add(LetterPad.Delete);
        var grid = UiKit.Box(canvas, "LetterPad", b => b.Placement = GridPlace(TallKey, labels.Count));
        UiKit.Image(grid, Picture.None, Palette.CardEdge, roundness: 0.08f);
        var pad = canvas.Attach(new LetterPad
        {
            grid = grid,
            columns = Columns,
            keyColour = Palette.Tile,
            keyTextColour = Palette.TileLetter,
            litColour = Palette.Accent,
            litTextColour = Palette.AccentText,
        });
        foreach (var label in labels)
        {
            // Every pass of the foreach has its own label, so each closure types its own letter.
            Action press = label == LetterPad.Delete ? book.DeleteLetter : () => book.Type(label[0]);
            pad.keys.Add(UiKit.Button(grid, "Key" + label, _ => { }, press, caption: label, tint: Palette.Tile,
                captionSize: label.Length > 1 ? 40 : 56));
        }
        grid.Attach(new GridLayout { Cells = new PerShape<GridCells>(Keys(TallKey)).In(ScreenShape.Landscape, Keys(WideKey)) });
        var arrangement = UiKit.Place(grid, ScreenShape.Landscape, GridPlace(WideKey, labels.Count));
        // Captions scale with the key side, so they change along with the placement. SizeCaptions
        // walks pad.keys, so the keys must have been added by now.
        arrangement.Also = shape => SizeCaptions(pad.keys, shape == ScreenShape.Landscape ? WideKey : TallKey);
        arrangement.Also(canvas.Scene.Host.Shape); // a book opened in a wide window sizes them at once
        grid.SetShown(false);
        return pad;
    }

    private static float Gap(float key) => key / 10;

    private static float Margin(float key) => key / 5;

    private static (float Width, float Height) Size(float key, int count)
    {
        // Rounds up to whole rows: 27 keys give (27 + 6) / 7 = 4. A key of 118 then makes the box
        // 826 + 70.8 + 47.2 = 944 wide and 472 + 35.4 + 47.2 = 554.6 high.
        var rows = (count + Columns - 1) / Columns;
        return (Columns * key + (Columns - 1) * Gap(key) + 2 * Margin(key), rows * key + (rows - 1) * Gap(key) + 2 * Margin(key));
    }

    private static UiPlacement GridPlace(float key, int count)
    {
        var (width, height) = Size(key, count);
        // The offset places the box's centre: half the height brings its lower edge to the
        // screen's foot, and FromBottom lifts it clear.
        return UiPlacement.At(0.5f, 1, width, height, 0, -height / 2 - FromBottom);
    }

    private static GridCells Keys(float key) => new(Columns, new Vec2(key, key), new Vec2(Gap(key), Gap(key)), Margin(key));

    private static void SizeCaptions(List<ButtonWidget> keys, float key)
    {
        foreach (var k in keys)
            if (k.Object.GetInTree<TextWidget>() is { } text) text.FontSize = key * (text.Text.Length > 1 ? 0.34f : 0.47f);
    }
}
