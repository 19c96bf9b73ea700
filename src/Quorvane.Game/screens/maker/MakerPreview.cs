using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The maker's board in small: a letter a cell, as the board reads in print, the hidden words' letters in
/// the accent colour. The cells are made once, as many as the largest board has, and shown as needed.
/// </summary>
public sealed class MakerPreview : Component
{
    public List<TextWidget> cells = [];
    public TextWidget? emptyText;
    public Rgba wordColour = Rgba.White;
    public Rgba fillerColour = Rgba.White;

    private bool[] _onWord = [];

    public Board? Shown { get; private set; }

    /// <summary>Shows a board, or none with the empty line in its place.</summary>
    public void Show(Board? board, string empty = "")
    {
        Shown = board;
        emptyText?.Object.SetShown(board == null);
        if (emptyText != null) emptyText.Text = empty;
        var count = board == null ? 0 : board.Columns * board.Rows;
        for (var i = count; i < cells.Count; i++) cells[i].Object.SetShown(false);
        if (board == null) return;
        if (_onWord.Length < count) _onWord = new bool[count];
        Array.Clear(_onWord);
        foreach (var word in board.Words)
            foreach (var cell in word.Cells) _onWord[cell.Row * board.Columns + cell.Column] = true;
        var side = Object.Get<UiBox>()!.Rect.width;
        var step = side / Math.Max(board.Columns, board.Rows);
        var left = (side - step * board.Columns) / 2;
        var top = (side - step * board.Rows) / 2;
        for (var i = 0; i < count && i < cells.Count; i++)
        {
            var text = cells[i];
            var (column, row) = (i % board.Columns, i / board.Columns);
            text.Object.Get<UiBox>()!.Placement = UiPlacement.At(0, 0, step, step, left + (column + 0.5f) * step, top + (row + 0.5f) * step);
            text.Text = LetterText(board.Letters[i]);
            text.FontSize = step * 0.62f;
            text.Colour = _onWord[i] ? wordColour : fillerColour;
            text.Bold = _onWord[i];
            text.Object.SetShown(true);
        }
    }

    private static readonly string[] Letters = [.. Enumerable.Range('A', 26).Select(c => ((char)c).ToString())];

    private static string LetterText(char c) => c is >= 'A' and <= 'Z' ? Letters[c - 'A'] : c.ToString();
}
