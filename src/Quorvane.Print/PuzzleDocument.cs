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
        var listHeight = ListHead + lines.Count * WordListDrawing.LineHeight(layout.ListSize);
        var cell = BoardDrawing.CellFor(puzzle, width, Bottom - top - listHeight, layout);
        var ownPage = cell < Math.Min(layout.SmallestCell, BoardDrawing.CellFor(puzzle, width, double.MaxValue, layout));
        if (ownPage) cell = BoardDrawing.CellFor(puzzle, width, Bottom - top, layout);
        BoardDrawing.Draw(page, puzzle, Centre, top, cell, layout, key: false);
        var listTop = top + BoardDrawing.Height(puzzle, cell) + ListHead;
        if (!ownPage) FindLine(page, puzzle, listTop);
        var left = layout.Margin + (width - WordListDrawing.Reach(page, lines, layout.ListSize)) / 2;
        var more = label.Length == 0 ? "Words to find" : $"{label}: words to find";
        Flow(document, page, ownPage ? null : listTop, lines, left, layout.ListSize, puzzle.Title, more, listHead: p => FindLine(p.Page, puzzle, p.Top + ListHead));
    }

    private void KeyPage(PdfDocument document, PrintedPuzzle puzzle, string label)
    {
        var (page, top) = NewPage(document, puzzle.Title, label);
        var footer = puzzle.ShareCode == null ? 0 : layout.LabelSize * 3;
        // The answers in words are for whoever marks the puzzle: they keep the ordinary size in large print too.
        var size = PageMetrics.Of(new PrintSettings(layout.Paper)).LabelSize;
        var answers = WordListDrawing.Answers(page, puzzle, Width, size);
        var answersHeight = size + answers.Count * WordListDrawing.LineHeight(size);
        var cell = BoardDrawing.CellFor(puzzle, Width, Bottom - top - footer - answersHeight, layout);
        // Rather a second page of answers than a key too small to read.
        var apart = cell < Math.Min(layout.SmallestCell, BoardDrawing.CellFor(puzzle, Width, double.MaxValue, layout));
        if (apart) cell = BoardDrawing.CellFor(puzzle, Width, Bottom - top - footer, layout);
        BoardDrawing.Draw(page, puzzle, Centre, top, cell, layout, key: true);
        if (puzzle.ShareCode != null) CodeLine(page, puzzle.ShareCode);
        var answersTop = top + BoardDrawing.Height(puzzle, cell) + size;
        var left = layout.Margin + (Width - WordListDrawing.Reach(page, answers, size)) / 2;
        Flow(document, page, apart ? null : answersTop, answers, left, size, puzzle.Title, $"{label}: where each word is", listHead: null, footer);
    }

    /// <summary>
    /// Lines set from <paramref name="top"/> down the page, then on as many pages of their own as they need,
    /// each headed by the title, the label and, if given, a line of its own. A null top starts on a new page;
    /// the footer is room kept free at the foot of the first.
    /// </summary>
    private void Flow(PdfDocument document, XGraphics page, double? top, IReadOnlyList<ListLine> lines, double left, double size,
        string title, string label, Action<(XGraphics Page, double Top)>? listHead, double footer = 0)
    {
        var height = WordListDrawing.LineHeight(size);
        var y = top ?? double.MaxValue;
        var bottom = Bottom - footer;
        var done = 0;
        while (done < lines.Count)
        {
            // A hair over, so that lines measured to fit exactly are not pushed to the next page by rounding.
            var room = (int)(((bottom - y) / height) + 1e-6);
            if (room < 1)
            {
                page.Dispose();
                (page, y) = NewPage(document, title, label);
                if (listHead != null)
                {
                    listHead((page, y));
                    y += ListHead;
                }
                bottom = Bottom;
                room = Math.Max(1, (int)((bottom - y) / height));
            }
            var take = Math.Min(room, lines.Count - done);
            WordListDrawing.Draw(page, lines.Skip(done).Take(take), left, y, size);
            done += take;
            y = double.MaxValue;
        }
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
        // A title wider than the page is set smaller until it fits across.
        var titleWidth = page.MeasureString(title, titleFont).Width;
        if (titleWidth > Width) titleFont = new XFont(PrintFonts.Family, layout.TitleSize * Width / titleWidth, XFontStyleEx.Bold);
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

    private double Width => layout.Sheet.Width - 2 * layout.Margin;

    private double Centre => layout.Sheet.Width / 2;

    private double Bottom => layout.Sheet.Height - layout.Margin;
}
