/*
 * Turns a puzzle's words into positioned lines of text, and draws them. Lines and Answers only
 * measure: their pieces carry offsets from the list's left edge, so PuzzleDocument can count the
 * lines, choose a cell size and split the list over pages before drawing it. Reach then gives the
 * width needed for centring, and Draw sets whichever run of lines it is handed. No state is kept
 * between calls, so all of them must be given the same type size for one list, or the measured
 * offsets no longer match the drawn text.
 */
using PdfSharp.Drawing;

namespace Quorvane.Print;

/// <summary>
/// The words to find, alphabetically: in as many columns as fit across the page, read down each column;
/// or, when they have meanings, as a glossary, one word a line with its meaning wrapped beside it.
/// </summary>
internal static class WordListDrawing
{
    private const double ColumnGap = 1.6; // in the list's type size

    /// <summary>
    /// PuzzleDocument divides the free height by this same value, so page fitting and Draw stay in
    /// step; size 12.5 gives 18.125 points.
    /// </summary>
    public static double LineHeight(double size) => size * 1.45;

    public static IReadOnlyList<ListLine> Lines(XGraphics page, PrintedPuzzle puzzle, double width, PageMetrics layout)
    {
        // Ordinal order compares character codes, so the list does not change with the machine's
        // culture.
        var words = puzzle.Words.OrderBy(w => w.Word, StringComparer.Ordinal).ToList();
        return puzzle.IsGlossary ? Glossary(page, words, width, layout) : Columns(page, words, width, layout);
    }

    /// <summary>
    /// Where each word of a key lies, in words, for whoever cannot see the rings: "GIRAFFE row 3, column 5,
    /// down-right", rows and columns counted from the top left.
    /// </summary>
    public static IReadOnlyList<ListLine> Answers(XGraphics page, PrintedPuzzle puzzle, double width, double size)
    {
        var regular = new XFont(PrintFonts.Family, size);
        var bold = new XFont(PrintFonts.Family, size, XFontStyleEx.Bold);
        var entries = puzzle.Words.OrderBy(w => w.Word, StringComparer.Ordinal)
            .Select(w => (w.Word, Where: $"row {w.Row + 1}, column {w.Column + 1}, {Direction(w)}"))
            .ToList();
        // Max below throws on an empty sequence.
        if (entries.Count == 0) return [];
        var gap = size * ColumnGap;
        var wordWidth = entries.Max(e => page.MeasureString(e.Word, bold).Width) + size * 0.6;
        var entryWidth = wordWidth + entries.Max(e => page.MeasureString(e.Where, regular).Width);
        // Columns have a gap only between them, so n of them need n entries and n - 1 gaps; adding
        // one gap to the width evens that out. Width 500, gap 18 and entry 150 give 518 / 168, so
        // 3. An entry wider than the page still gets one column.
        var columns = Math.Clamp((int)((width + gap) / (entryWidth + gap)), 1, 3);
        // Division rounded up: 7 entries in 3 columns take 3 rows.
        var rows = (entries.Count + columns - 1) / columns;
        var lines = new List<ListLine>(rows);
        for (var row = 0; row < rows; row++)
        {
            var pieces = new List<ListPiece>();
            // Entries run down each column, so row 0 of those 7 takes entries 0, 3 and 6, and row
            // 1 only 1 and 4; the second test ends the short rows.
            for (var column = 0; column < columns && column * rows + row < entries.Count; column++)
            {
                var (word, where) = entries[column * rows + row];
                pieces.Add(new ListPiece(word, column * (entryWidth + gap), true));
                pieces.Add(new ListPiece(where, column * (entryWidth + gap) + wordWidth, false));
            }
            lines.Add(new ListLine(pieces));
        }
        return lines;
    }

    public static void Draw(XGraphics page, IEnumerable<ListLine> lines, double left, double top, double size)
    {
        var regular = new XFont(PrintFonts.Family, size);
        var bold = new XFont(PrintFonts.Family, size, XFontStyleEx.Bold);
        var y = top;
        foreach (var line in lines)
        {
            // Text is placed by its baseline, one type size below the line's top.
            foreach (var piece in line.Pieces)
                page.DrawString(piece.Text, piece.Bold ? bold : regular, XBrushes.Black, left + piece.X, y + size, XStringFormats.BaseLineLeft);
            y += LineHeight(size);
        }
    }

    /// <summary>How wide the lines reach, so that they can stand centred.</summary>
    public static double Reach(XGraphics page, IEnumerable<ListLine> lines, double size)
    {
        var regular = new XFont(PrintFonts.Family, size);
        var bold = new XFont(PrintFonts.Family, size, XFontStyleEx.Bold);
        return lines.SelectMany(l => l.Pieces)
            .Select(p => p.X + page.MeasureString(p.Text, p.Bold ? bold : regular).Width)
            .DefaultIfEmpty(0)
            .Max();
    }

    /// <summary>
    /// Rows count downwards, so a positive StepRow means down. The last arm takes (-1, -1) and any
    /// pair not listed.
    /// </summary>
    private static string Direction(PrintedWord word) => (word.StepColumn, word.StepRow) switch
    {
        (1, 0) => "right",
        (-1, 0) => "left",
        (0, 1) => "down",
        (0, -1) => "up",
        (1, 1) => "down-right",
        (-1, 1) => "down-left",
        (1, -1) => "up-right",
        _ => "up-left",
    };

    private static List<ListLine> Columns(XGraphics page, List<PrintedWord> words, double width, PageMetrics layout)
    {
        var bold = new XFont(PrintFonts.Family, layout.ListSize, XFontStyleEx.Bold);
        var gap = layout.ListSize * ColumnGap;
        var widest = words.Count == 0 ? 0 : words.Max(w => page.MeasureString(w.Word, bold).Width);
        var columns = Math.Clamp((int)((width + gap) / (widest + gap)), 1, layout.LargePrint ? 3 : 4);
        var rows = (words.Count + columns - 1) / columns;
        // Spreads the columns so that the last one's widest word ends at the full width: width
        // 400, widest 80 and 4 columns start them 106.7 apart, the last at 320. A single column
        // would divide by zero.
        var pitch = columns == 1 ? 0 : (width - widest) / (columns - 1);
        var lines = new List<ListLine>(rows);
        for (var row = 0; row < rows; row++)
        {
            var pieces = new List<ListPiece>(columns);
            for (var column = 0; column < columns && column * rows + row < words.Count; column++)
                pieces.Add(new ListPiece(words[column * rows + row].Word, column * pitch, true));
            lines.Add(new ListLine(pieces));
        }
        return lines;
    }

    private static List<ListLine> Glossary(XGraphics page, List<PrintedWord> words, double width, PageMetrics layout)
    {
        var regular = new XFont(PrintFonts.Family, layout.ListSize);
        var bold = new XFont(PrintFonts.Family, layout.ListSize, XFontStyleEx.Bold);
        // Meanings start in one column, past the widest word but at most 40% across, which leaves
        // them at least 60% of the width. Max has a word to read, since Lines comes here only when
        // some word has a meaning.
        var indent = Math.Min(width * 0.4, words.Max(w => page.MeasureString(w.Word, bold).Width) + layout.ListSize);
        var lines = new List<ListLine>();
        foreach (var word in words)
        {
            var meaning = Wrap(page, word.Meaning?.Trim() ?? "", regular, width - indent);
            lines.Add(new ListLine([new ListPiece(word.Word, 0, true), new ListPiece(meaning[0], indent, false)]));
            // Continuation lines are full ListLines without a word, so they count towards the
            // list's height and a page may break between them.
            lines.AddRange(meaning.Skip(1).Select(rest => new ListLine([new ListPiece(rest, indent, false)])));
        }
        return lines;
    }

    /// <summary>The text broken at spaces into lines no wider than the width; a word wider than that stands alone.</summary>
    private static List<string> Wrap(XGraphics page, string text, XFont font, double width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = current.Length == 0 ? word : $"{current} {word}";
            // Without the length test, a first word wider than the width would push out an empty
            // line before it.
            if (current.Length > 0 && page.MeasureString(longer, font).Width > width)
            {
                lines.Add(current);
                current = word;
            }
            else current = longer;
        }
        // Added even when empty, so the result has at least one line; Glossary relies on that when
        // it reads meaning[0] for a word without a meaning.
        lines.Add(current);
        return lines;
    }
}
