/*
 * Makes the composite widgets that the maker's screen places. Each method builds its labels and
 * buttons under one box, attaches the component that runs them and returns that component for the
 * caller to wire up. Field and PuzzleList take their positions as delegates, so the caller's
 * coordinates apply, while Preview fills a box already placed. Cells and rows are made once, here,
 * and handed over in lists.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>The maker's parts made of several widgets: a text field, the preview's cells, the list of kept puzzles.</summary>
internal static class MakerFields
{
    /// <summary>
    /// One row more than a full square of the largest side; Preview makes exactly this many labels.
    /// </summary>
    private const int MostCells = PuzzleRequest.LargestSide * (PuzzleRequest.LargestSide + 1);

    /// <summary>A field on a tile-coloured ground, its text inset; Tab and a click give it the focus.</summary>
    public static TextField Field(SceneObject canvas, string name, string placeholder, bool multiline, float textSize, Action<UiBox> place)
    {
        var o = UiKit.Box(canvas, name, place);
        UiKit.Image(o, Picture.None, Palette.Tile, roundness: multiline ? 0.06f : 0.3f);
        o.Attach<ButtonWidget>();
        // Only a multiline field is inset above and below; a single line keeps the full height of
        // its box.
        var display = UiKit.Label(o, "Text", "", textSize, Palette.Text, TextAlign.Left, place: b => b.Fill(left: 28, top: multiline ? 18 : 0, right: 28, bottom: multiline ? 18 : 0));
        display.Wrap = multiline;
        return o.Attach(new TextField
        {
            Display = display,
            Multiline = multiline,
            Placeholder = placeholder,
            TextColour = Palette.Text,
            PlaceholderColour = Palette.MutedText,
            CaretColour = Palette.Accent,
        });
    }

    public static MakerPreview Preview(SceneObject box)
    {
        var preview = box.Attach(new MakerPreview { wordColour = Palette.Accent, fillerColour = Palette.TileLetter });
        // The cells wait hidden in the corner with a nominal size and no letter, held in
        // preview.cells in the order they are made.
        for (var i = 0; i < MostCells; i++)
        {
            var cell = UiKit.Label(box, $"Cell{i}", "", 20, Palette.TileLetter, place: b => b.At(0, 0, 10, 10));
            cell.Object.SetShown(false);
            preview.cells.Add(cell);
        }
        preview.emptyText = UiKit.Label(box, "Empty", "", 40, Palette.MutedText, place: b => b.Fill(left: 50, top: 180, right: 50, bottom: 50));
        preview.emptyText.Wrap = true;
        return preview;
    }

    public static MakerPuzzleList PuzzleList(SceneObject canvas, int rows, Action<MadePuzzle> open,
        Action<UiBox, float, float, float, float> tall, Action<SceneObject, float, float, float, float> wide)
    {
        var scene = canvas.Scene;
        // The box is sized for four rows whatever the value of rows. Tall, it is 232 high with its
        // top edge at 1690, and the fourth row ends at 26 + 3 * 58 + 26 = 226. Wide, it is 324
        // high from 600, with 60 kept for the heading, and the fourth row ends at 316.
        var box = UiKit.Box(canvas, "KeptPuzzles", b => tall(b, 1000, 4 * 58, 0, 1690 + 2 * 58));
        wide(box, 540, 60 + 4 * 66, 650, 600 + (60 + 4 * 66) / 2);
        var list = box.Attach(new MakerPuzzleList { open = open });
        var heading = UiKit.Label(box, "Heading", "Your puzzles", 38, Palette.MutedText, TextAlign.Left, bold: true, place: b => b.At(0.5f, 0, 540, 56, dy: 28));
        for (var i = 0; i < rows; i++)
        {
            // The click does nothing yet: the open action goes to the list component, which also
            // receives the rows.
            var row = UiKit.Button(box, $"Puzzle{i + 1}", b => b.At(0.5f, 0, 1000, 52, dy: 26 + i * 58), () => { }, caption: " ", tint: Palette.Card, captionSize: 32);
            if (row.Object.FindChild("Caption")?.Get<TextWidget>() is { } caption) caption.Colour = Palette.Text;
            UiKit.Place(row.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 540, 58, dy: 60 + 29 + i * 66));
            list.rows.Add(row);
        }
        // Only a wide window has room for the heading.
        var headingPlace = UiKit.Place(heading.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 540, 56, dy: 28));
        headingPlace.Also = shape => heading.Object.SetShown(shape == ScreenShape.Landscape);
        // Applies the rule to the present shape at once, since in a tall window the heading would
        // lie over the first row.
        headingPlace.Also(scene.Host.Shape);
        // Shares the first row's place in both shapes, so it and a filled first row should not
        // show together.
        list.emptyText = UiKit.Label(box, "None", MakerPuzzleList.NoneYet, 38, Palette.MutedText, place: b => b.At(0.5f, 0, 1000, 52, dy: 26));
        UiKit.Place(list.emptyText.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, 540, 58, dy: 60 + 29));
        return list;
    }
}
