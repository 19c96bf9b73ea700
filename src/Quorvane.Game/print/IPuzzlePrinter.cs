namespace Quorvane;

/// <summary>
/// Puts boards on paper, as a PDF file at a path the player chose. The game knows no PDF: the executable
/// hands it a printer, whose library loads only when something is printed.
/// </summary>
public interface IPuzzlePrinter
{
    /// <summary>Writes the whole file or nothing; null when it is written, else why not, in a sentence.</summary>
    string? Print(PrintJob job, string path);
}
