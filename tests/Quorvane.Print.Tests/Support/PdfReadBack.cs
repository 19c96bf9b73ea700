using System.Text;
using UglyToad.PdfPig;

namespace Quorvane.Print.Tests;

/// <summary>Reads a printed PDF back the way a text extractor or a screen reader meets it.</summary>
internal static class PdfReadBack
{
    public static IReadOnlyList<PrintedPage> Pages(string path)
    {
        using var document = PdfDocument.Open(path);
        return [.. document.GetPages().Select(page =>
        {
            var letters = page.Letters.Where(l => !string.IsNullOrWhiteSpace(l.Value))
                .Select(l => new PageLetter(l.Value[0], (l.BoundingBox.Left + l.BoundingBox.Right) / 2, l.StartBaseLine.Y, l.PointSize))
                .ToList();
            var stroked = page.Paths.Where(p => p.IsStroked && !p.IsClipping)
                .Select(p => p.GetBoundingRectangle())
                .Where(r => r.HasValue)
                .Select(r => new PageBox(r!.Value.Left, r.Value.Bottom, r.Value.Right, r.Value.Top))
                .OrderByDescending(b => b.Area)
                .ToList();
            // The largest stroked shape is the board's frame; the rest ring the words of a key.
            return new PrintedPage(page.Width, page.Height, LinesOf(page.Letters), letters, [.. stroked.Skip(1)],
                page.Paths.Count(p => p.IsFilled && !p.IsClipping));
        })];
    }

    /// <summary>Letters on one baseline make a line, read left to right; a gap wider than half a letter is a space.</summary>
    private static List<string> LinesOf(IReadOnlyList<UglyToad.PdfPig.Content.Letter> letters)
    {
        var lines = new List<string>();
        foreach (var line in letters.Where(l => !string.IsNullOrWhiteSpace(l.Value))
                     .GroupBy(l => Math.Round(l.StartBaseLine.Y))
                     .OrderByDescending(g => g.Key))
        {
            var text = new StringBuilder();
            double? end = null;
            foreach (var letter in line.OrderBy(l => l.StartBaseLine.X))
            {
                if (end is { } e && letter.StartBaseLine.X - e > letter.PointSize * 0.2) text.Append(' ');
                text.Append(letter.Value);
                end = letter.EndBaseLine.X;
            }
            lines.Add(text.ToString());
        }
        return lines;
    }
}
