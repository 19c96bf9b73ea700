namespace Quorvane.Print;

/// <summary>The sizes that follow from the print settings: the sheet, the margins, the type and the cells.</summary>
internal sealed record PageMetrics(PaperSize Paper, bool LargePrint)
{
    public static PageMetrics Of(PrintSettings settings) => new(settings.Paper, settings.LargePrint);

    /// <summary>The sheet in points (1/72 inch), portrait.</summary>
    public (double Width, double Height) Sheet => Paper == PaperSize.Letter ? (612, 792) : (595.28, 841.89);

    public double Margin => 42;

    public double TitleSize => LargePrint ? 30 : 22;

    public double LabelSize => LargePrint ? 15 : 11;

    public double ListSize => LargePrint ? 19 : 12.5;

    /// <summary>The largest cell a board gets, and the smallest below which its list moves to a page of its own.</summary>
    public double LargestCell => LargePrint ? 60 : 42;

    public double SmallestCell => LargePrint ? 26 : 18;

    /// <summary>A letter's height against its cell's side.</summary>
    public double LetterShare => LargePrint ? 0.66 : 0.6;
}
