using PdfSharp.Drawing;

namespace Quorvane.Print;

/// <summary>
/// A board on a page: every letter as text, centred in its cell, in a thin frame. On an answer key the
/// letters that belong to no word are grey and each word's cells are ringed by an outline, never filled,
/// so that a key costs no more ink than its puzzle.
/// </summary>
internal static class BoardDrawing
{
    /// <summary>The frame's margin around the cells, in cells.</summary>
    public const double Padding = 0.35;

    private static readonly XColor SpareLetter = XColor.FromGrayScale(0.55);

    /// <summary>The height the board takes at this cell size, frame included.</summary>
    public static double Height(PrintedPuzzle puzzle, double cell) => (puzzle.Rows.Count + 2 * Padding) * cell;

    public static double Width(PrintedPuzzle puzzle, double cell) => (puzzle.Columns + 2 * Padding) * cell;

    /// <summary>The largest cell that lets the board fit in the box, no larger than the layout allows.</summary>
    public static double CellFor(PrintedPuzzle puzzle, double width, double height, PageMetrics layout) =>
        Math.Min(layout.LargestCell, Math.Min(width / (puzzle.Columns + 2 * Padding), height / (puzzle.Rows.Count + 2 * Padding)));

    public static void Draw(XGraphics page, PrintedPuzzle puzzle, double centreX, double top, double cell, PageMetrics layout, bool key)
    {
        var left = centreX - Width(puzzle, cell) / 2;
        page.DrawRectangle(new XPen(XColors.Black, layout.LargePrint ? 1.2 : 0.8), left, top, Width(puzzle, cell), Height(puzzle, cell));
        var cellsLeft = left + Padding * cell;
        var cellsTop = top + Padding * cell;
        var inWord = key ? CoveredCells(puzzle) : null;
        var font = new XFont(PrintFonts.Family, cell * layout.LetterShare, key ? XFontStyleEx.Regular : XFontStyleEx.Bold);
        var spare = new XSolidBrush(SpareLetter);
        for (var row = 0; row < puzzle.Rows.Count; row++)
        {
            var line = puzzle.Rows[row];
            for (var column = 0; column < line.Length; column++)
            {
                var brush = inWord == null || inWord[row, column] ? XBrushes.Black : spare;
                var box = new XRect(cellsLeft + column * cell, cellsTop + row * cell, cell, cell);
                page.DrawString(line[column].ToString(), font, brush, box, XStringFormats.Center);
            }
        }
        if (key) Outline(page, puzzle, cellsLeft, cellsTop, cell, layout);
    }

    private static bool[,] CoveredCells(PrintedPuzzle puzzle)
    {
        var covered = new bool[puzzle.Rows.Count, puzzle.Columns];
        foreach (var word in puzzle.Words)
            for (var i = 0; i < word.Word.Length; i++)
                covered[word.Row + i * word.StepRow, word.Column + i * word.StepColumn] = true;
        return covered;
    }

    /// <summary>Each word's cells in one rounded ring from its first letter to its last, turned along its direction.</summary>
    private static void Outline(XGraphics page, PrintedPuzzle puzzle, double cellsLeft, double cellsTop, double cell, PageMetrics layout)
    {
        var pen = new XPen(XColors.Black, layout.LargePrint ? 1.6 : 1.1) { LineJoin = XLineJoin.Round };
        var radius = cell * (layout.LargePrint ? 0.45 : 0.4);
        foreach (var word in puzzle.Words)
        {
            var x = cellsLeft + (word.Column + 0.5) * cell;
            var y = cellsTop + (word.Row + 0.5) * cell;
            var length = (word.Word.Length - 1) * cell * Math.Sqrt(word.StepColumn * word.StepColumn + word.StepRow * word.StepRow);
            var state = page.Save();
            page.TranslateTransform(x, y);
            page.RotateTransform(Math.Atan2(word.StepRow, word.StepColumn) * 180 / Math.PI);
            page.DrawRoundedRectangle(pen, -radius, -radius, length + 2 * radius, 2 * radius, 2 * radius, 2 * radius);
            page.Restore(state);
        }
    }
}
