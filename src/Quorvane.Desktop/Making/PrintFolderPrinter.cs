namespace Quorvane.Desktop;

/// <summary>
/// The printer the game's maker gets: its files go to a folder of their own in the data directory, made at
/// the first print; anything else is the desktop printer's.
/// </summary>
internal sealed class PrintFolderPrinter(string folder) : IPuzzlePrinter
{
    private readonly DesktopPuzzlePrinter _printer = new();

    public string Folder { get; } = folder;

    public string? Print(PrintJob job, string path)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot make {Folder}: {e.Message}";
        }
        return _printer.Print(job, path);
    }
}
