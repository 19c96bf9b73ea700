namespace Quorvane.Print;

/// <summary>The game's printer: boards to a PDF file, in the game's own typeface.</summary>
public sealed class PdfPuzzlePrinter : IPuzzlePrinter
{
    public PdfPuzzlePrinter(PrintFonts fonts) => fonts.Install();

    public string? Print(PrintJob job, string path)
    {
        if (job.Boards.Count == 0) throw new ArgumentException("a print job needs at least one board", nameof(job));
        var puzzles = job.Boards
            .Select((board, i) => PrintedPuzzle.Of(board, job.Title, job.Meanings, job.ShareCodes?.ElementAtOrDefault(i)))
            .ToList();
        return PuzzlePrinter.Print(puzzles, path, job.Settings);
    }
}
