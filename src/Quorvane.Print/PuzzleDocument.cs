using PdfSharp.Drawing;
using PdfSharp.Pdf;

namespace Quorvane.Print;

/// <summary>
/// The pages of one or more puzzles: each puzzle (title, board, word list), then every answer key in the
/// same order. Several puzzles are numbered, "Puzzle 3 of 30", and each key carries its puzzle's number.
/// A list too long to sit under its board at a readable size goes on a page of its own after it.
/// </summary>
internal sealed class PuzzleDocument(PageMetrics layout)
{
    private const double GapBelowTitle = 0.6; // in the label's size

    public PdfDocument Make(IReadOnlyList<PrintedPuzzle> puzzles)
    {
        var document = new PdfDocument();
        document.Info.Title = puzzles.Count == 1 ? puzzles[0].Title : $"{puzzles[0].Title} ({puzzles.Count} puzzles)";
        document.Info.Creator = "Quorvane";
        for (var i = 0; i < puzzles.Count; i++) PuzzlePages(document, puzzles[i], Label(i, puzzles.Count, key: false));
        for (var i = 0; i < puzzles.Count; i++) KeyPage(document, puzzles[i], Label(i, puzzles.Count, key: true));
        return document;
    }

    private static string Label(int index, int count, bool key) => (key, count) switch
    {
        (false, 1) => "",
        (false, _) => $"Puzzle {index + 1} of {count}",
        (true, 1) => "Answer key",
        (true, _) => $"Answer key for puzzle {index + 1} of {count}",
    };

    private void PuzzlePages(PdfDocument document, PrintedPuzzle puzzle, string label)
    {
        var (page, top) = NewPage(document, puzzle.Title, label);
        var width = Width;
        // The list is laid out as wide as the board at its largest, but never cramped under a small one.
        var listWidth = Math.Max(width * 0.7, BoardDrawing.Width(puzzle, BoardDrawing.CellFor(puzzle, width, double.MaxValue, layout)));
        var lines = WordListDrawing.Lines(page, puzzle, Math.Min(width, listWidth), layout);
        var listHeight = ListHead + lines.Count * WordListDrawing.LineHeight(layout);
        var cell = BoardDrawing.CellFor(puzzle, width, Bottom - top - listHeight, layout);
        var ownPage = cell < Math.Min(layout.SmallestCell, BoardDrawing.CellFor(puzzle, width, double.MaxValue, layout));
        if (ownPage) cell = BoardDrawing.CellFor(puzzle, width, Bottom - top, layout);
        BoardDrawing.Draw(page, puzzle, Centre, top, cell, layout, key: false);
        var listTop = top + BoardDrawing.Height(puzzle, cell) + ListHead;
        var perPage = (int)((Bottom - listTop) / WordListDrawing.LineHeight(layout));
        if (!ownPage) FindLine(page, puzzle, listTop);
        var done = 0;
        while (done < lines.Count)
        {
            if (ownPage || perPage < 1)
            {
                page.Dispose();
                (page, listTop) = NewPage(document, puzzle.Title, label.Length == 0 ? "Words to find" : $"{label}: words to find");
                listTop += ListHead - layout.LabelSize * GapBelowTitle;
                FindLine(page, puzzle, listTop);
                perPage = Math.Max(1, (int)((Bottom - listTop) / WordListDrawing.LineHeight(layout)));
            }
            var take = Math.Min(perPage, lines.Count - done);
            WordListDrawing.Draw(page, lines.Skip(done).Take(take), layout.Margin + (width - ListWidth(lines, page)) / 2, listTop, layout);
            done += take;
            ownPage = true;
        }
        page.Dispose();
    }

    private void KeyPage(PdfDocument document, PrintedPuzzle puzzle, string label)
    {
        var (page, top) = NewPage(document, puzzle.Title, label);
        var footer = puzzle.ShareCode == null ? 0 : layout.LabelSize * 3;
        var cell = BoardDrawing.CellFor(puzzle, Width, Bottom - top - footer, layout);
        BoardDrawing.Draw(page, puzzle, Centre, top, cell, layout, key: true);
        if (puzzle.ShareCode != null) CodeLine(page, puzzle.ShareCode);
        page.Dispose();
    }

    /// <summary>The board's share code at the foot of its key, made smaller if it would not fit across.</summary>
    private void CodeLine(XGraphics page, string code)
    {
        var size = layout.LabelSize * 0.8;
        var font = new XFont(PrintFonts.Family, size);
        page.DrawString("To play this board in Quorvane, enter its code:", font, XBrushes.Black, Centre, Bottom - size * 1.4, XStringFormats.BaseLineCenter);
        var width = page.MeasureString(code, font).Width;
        if (width > Width) font = new XFont(PrintFonts.Family, size * Width / width);
        page.DrawString(code, font, XBrushes.Black, Centre, Bottom, XStringFormats.BaseLineCenter);
    }

    /// <summary>A fresh page with the title and the label at its head; the graphics, and where the rest begins.</summary>
    private (XGraphics Page, double Top) NewPage(PdfDocument document, string title, string label)
    {
        var pdfPage = document.AddPage();
        pdfPage.Width = XUnit.FromPoint(layout.Sheet.Width);
        pdfPage.Height = XUnit.FromPoint(layout.Sheet.Height);
        var page = XGraphics.FromPdfPage(pdfPage);
        var y = layout.Margin;
        var titleFont = new XFont(PrintFonts.Family, layout.TitleSize, XFontStyleEx.Bold);
        page.DrawString(title, titleFont, XBrushes.Black, Centre, y + layout.TitleSize, XStringFormats.BaseLineCenter);
        y += layout.TitleSize * 1.3;
        if (label.Length > 0)
        {
            page.DrawString(label, new XFont(PrintFonts.Family, layout.LabelSize), XBrushes.Black, Centre, y + layout.LabelSize, XStringFormats.BaseLineCenter);
            y += layout.LabelSize * 1.4;
        }
        return (page, y + layout.LabelSize * GapBelowTitle);
    }

    /// <summary>The room above the list for the line that says what to do.</summary>
    private double ListHead => layout.ListSize + layout.LabelSize * 1.6;

    /// <summary>"Find these 12 words", just above the list.</summary>
    private void FindLine(XGraphics page, PrintedPuzzle puzzle, double listTop)
    {
        var text = puzzle.IsGlossary ? $"Find these {puzzle.Words.Count} words; each is explained beside it." : $"Find these {puzzle.Words.Count} words.";
        page.DrawString(text, new XFont(PrintFonts.Family, layout.LabelSize), XBrushes.Black, Centre, listTop - layout.LabelSize * 0.6, XStringFormats.BaseLineCenter);
    }

    /// <summary>How wide the list's lines reach, so that a short list stands centred under the board.</summary>
    private double ListWidth(IReadOnlyList<ListLine> lines, XGraphics page)
    {
        var bold = new XFont(PrintFonts.Family, layout.ListSize, XFontStyleEx.Bold);
        var regular = new XFont(PrintFonts.Family, layout.ListSize);
        return lines.SelectMany(l => l.Pieces)
            .Select(p => p.X + page.MeasureString(p.Text, p.Bold ? bold : regular).Width)
            .DefaultIfEmpty(0)
            .Max();
    }

    private double Width => layout.Sheet.Width - 2 * layout.Margin;

    private double Centre => layout.Sheet.Width / 2;

    private double Bottom => layout.Sheet.Height - layout.Margin;
}
