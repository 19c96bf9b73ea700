using Quorvane.Host;

namespace Quorvane;

/// <summary>The word book's letters for the pad: seven keys a row at the foot of the screen, over the list.</summary>
internal static class LetterPadBuilder
{
    private const int Columns = 7;
    private const float Key = 118;
    private const float Gap = 12;
    private const float Margin = 24;

    public static LetterPad Build(SceneObject canvas, WordBookScreen book)
    {
        var labels = new List<string>();
        for (var c = 'A'; c <= 'Z'; c++) labels.Add(c.ToString());
        labels.Add(LetterPad.Delete);
        var rows = (labels.Count + Columns - 1) / Columns;
        var width = Columns * Key + (Columns - 1) * Gap + 2 * Margin;
        var height = rows * Key + (rows - 1) * Gap + 2 * Margin;
        var grid = UiKit.Box(canvas, "LetterPad", b => b.At(0.5f, 1, width, height, dy: -height / 2 - 30));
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
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            float x = Margin + i % Columns * (Key + Gap) + Key / 2 - width / 2, y = Margin + i / Columns * (Key + Gap) + Key / 2;
            Action press = label == LetterPad.Delete ? book.DeleteLetter : () => book.Type(label[0]);
            pad.keys.Add(UiKit.Button(grid, "Key" + label, b => b.At(0.5f, 0, Key, Key, dx: x, dy: y), press,
                caption: label, tint: Palette.Tile, captionSize: label.Length > 1 ? 40 : 56));
        }
        grid.SetShown(false);
        return pad;
    }
}
