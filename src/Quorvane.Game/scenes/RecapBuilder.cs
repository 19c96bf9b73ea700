using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The words page over the result panels: a tall card of the level's words, each with its meaning under it,
/// and a button back to the panel. The back key closes it too.
/// </summary>
internal static class RecapBuilder
{
    private const float CardHeight = 1620;
    private const int Rows = 9;
    private const float RowWidth = 860;

    // A wide window leaves the panels' canvas about 1430 high above the banner: the rows go in two columns.
    private const float WideCardHeight = 1300;
    private const float WideCardWidth = 2 * RowWidth + 160;
    private const float ColumnStep = RowWidth + 60;
    private const float RowsTop = 160;
    private const float BelowRows = 190; // the back button's room

    public static WordRecap Build(SceneObject canvas, SceneObject panels, int rows = Rows)
    {
        var page = UiKit.Box(canvas, "WordsPage", b => b.Fill());
        UiKit.Image(page, Picture.None, Palette.Veil, blocks: true);
        page.Attach(UiLayer.Dialog());
        // Clear of the banner strip at the bottom.
        var card = UiKit.Box(page, "Card", b => b.At(0.5f, 0, 960, CardHeight, dy: 130 + CardHeight / 2));
        UiKit.Place(card, ScreenShape.Landscape, LandscapePanels.Card(WideCardWidth, WideCardHeight));
        UiKit.Image(card, Picture.None, Palette.Card, roundness: 0.05f);
        var title = UiKit.Label(card, "Title", "", 68, Palette.Text, bold: true, place: b => b.At(0.5f, 0, 860, 100, dy: 90));
        var empty = UiKit.Label(card, "None", WordRecap.NoneFound, 48, Palette.MutedText, place: b => b.At(0.5f, 0, RowWidth, 100, dy: 500));
        empty.Object.SetShown(false);

        var recap = panels.Attach(new WordRecap
        {
            page = page,
            titleText = title,
            emptyText = empty,
            rowsTop = RowsTop,
            rowsHeight = CardHeight - RowsTop - BelowRows,
            landscapeColumns = 2,
            landscapeRowsHeight = WideCardHeight - RowsTop - BelowRows,
            columnStep = ColumnStep,
        });
        for (var i = 0; i < rows; i++)
        {
            var row = UiKit.Box(card, $"Row{i + 1}", b => b.At(0.5f, 0, RowWidth, 140, dy: 240 + i * 140));
            recap.wordTexts.Add(UiKit.Label(row, "Word", "", 52, Palette.Accent, TextAlign.Left, bold: true,
                place: b => b.At(0.5f, 0, RowWidth, 56, dy: 30)));
            var meaning = UiKit.Label(row, "Meaning", "", 46, Palette.Text, TextAlign.Left, place: b => b.Fill(top: 60, bottom: 8));
            meaning.Wrap = true;
            recap.meaningTexts.Add(meaning);
        }
        var back = PanelKit.BigButton(card, "BackButton", "Back", CardHeight - 110, recap.Close);
        UiKit.Place(back.Object, ScreenShape.Landscape, UiPlacement.At(0.5f, 0, back.Object.Get<UiBox>()!.Size.x, PanelKit.BigButtonHeight, dy: WideCardHeight - 110));
        BackKeyBuilder.Closable(page);
        page.SetShown(false);
        return recap;
    }

    /// <summary>The quieter button on a result panel that opens the words page.</summary>
    public static ButtonWidget WordsButton(SceneObject card, float y, Action onClick)
    {
        var button = PanelKit.BigButton(card, "WordsButton", "Words", y, onClick);
        button.Image!.Tint = Palette.CardEdge;
        button.Object.FindChild("Caption")!.Get<TextWidget>()!.Colour = Palette.Text;
        return button;
    }
}
