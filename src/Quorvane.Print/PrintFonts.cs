using PdfSharp.Fonts;

namespace Quorvane.Print;

/// <summary>
/// The game's own typeface for the PDF library, which finds no fonts on Linux by itself. The font files
/// come from whoever prints (the executable ships them); the library takes one resolver per process, so
/// the first one given stays.
/// </summary>
public sealed class PrintFonts : IFontResolver
{
    internal const string Family = "DejaVu Sans";
    private const string RegularFace = "DejaVuSans";
    private const string BoldFace = "DejaVuSans-Bold";

    private static readonly Lock Installing = new();
    private static bool _installed;

    private readonly byte[] _regular;
    private readonly byte[] _bold;

    public PrintFonts(byte[] regular, byte[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Makes these the fonts of every page printed from now on; a second call changes nothing.</summary>
    public void Install()
    {
        lock (Installing)
        {
            if (_installed) return;
            GlobalFontSettings.FontResolver = this;
            _installed = true;
        }
    }

    internal static bool Installed
    {
        get
        {
            lock (Installing) return _installed;
        }
    }

    public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic) =>
        new(bold ? BoldFace : RegularFace, false, italic);

    public byte[]? GetFont(string faceName) => faceName == BoldFace ? _bold : _regular;
}
