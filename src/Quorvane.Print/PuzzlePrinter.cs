using Quorvane.Host;

namespace Quorvane.Print;

/// <summary>
/// Prints puzzles to a PDF file: one puzzle with its answer key, or a class pack of many, the keys at the
/// end. The file is written whole or not at all, and the fonts must be installed first
/// (<see cref="PrintFonts.Install"/>).
/// </summary>
internal static class PuzzlePrinter
{
    /// <summary>Writes the PDF; null when it is written, else why not, in a sentence.</summary>
    public static string? Print(IReadOnlyList<PrintedPuzzle> puzzles, string path, PrintSettings settings)
    {
        if (puzzles.Count == 0) throw new ArgumentException("nothing to print", nameof(puzzles));
        if (!PrintFonts.Installed) throw new InvalidOperationException("the print fonts are not installed");
        using var document = new PuzzleDocument(PageMetrics.Of(settings)).Make(puzzles);
        try
        {
            AtomicFile.Write(path, stream => document.Save(stream, closeStream: false));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write {path}: {e.Message}";
        }
    }
}
