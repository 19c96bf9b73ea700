using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvane.Print;

namespace Quorvane.Desktop;

/// <summary>
/// The printer the executable gives the game and `--make`: the PDF printer with the fonts the window draws
/// with, made at the first print, so that until then neither it nor its library is loaded.
/// </summary>
internal sealed class DesktopPuzzlePrinter : IPuzzlePrinter
{
    private IPuzzlePrinter? _printer;

    public string? Print(PrintJob job, string path) => (_printer ??= Make()).Print(job, path);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IPuzzlePrinter Make() => new PdfPuzzlePrinter(new PrintFonts(Resource("fonts/DejaVuSans.ttf"), Resource("fonts/DejaVuSans-Bold.ttf")));

    private static byte[] Resource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the executable was built without {name}");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
