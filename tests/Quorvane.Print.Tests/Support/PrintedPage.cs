namespace Quorvane.Print.Tests;

/// <summary>A page read back from a printed PDF: its size, its text line by line from the top, its letters and its outlines.</summary>
internal sealed record PrintedPage(
    double Width,
    double Height,
    IReadOnlyList<string> Lines,
    IReadOnlyList<PageLetter> Letters,
    IReadOnlyList<PageBox> Outlines,
    int FilledShapes)
{
    /// <summary>The lines with their spaces taken out, as a grid row reads.</summary>
    public IEnumerable<string> Squeezed => Lines.Select(l => l.Replace(" ", "", StringComparison.Ordinal));
}

/// <summary>A letter and the centre of its glyph, in PDF points from the bottom left.</summary>
internal readonly record struct PageLetter(char Value, double X, double Y, double Size);

internal readonly record struct PageBox(double Left, double Bottom, double Right, double Top)
{
    public bool Holds(PageLetter letter) => letter.X > Left && letter.X < Right && letter.Y > Bottom && letter.Y < Top;

    public double Area => (Right - Left) * (Top - Bottom);
}
