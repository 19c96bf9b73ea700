namespace Quorvane.Print;

/// <summary>How the pages are set: the paper, and large print for young or old solvers.</summary>
public sealed record PrintLayout(PaperSize Paper = PaperSize.A4, bool LargePrint = false)
{
    /// <summary>The sheet in points (1/72 inch), portrait.</summary>
    internal (double Width, double Height) Sheet => Paper == PaperSize.Letter ? (612, 792) : (595.28, 841.89);

    internal double Margin => 42;

    internal double TitleSize => LargePrint ? 30 : 22;

    internal double LabelSize => LargePrint ? 15 : 11;

    internal double ListSize => LargePrint ? 19 : 12.5;

    /// <summary>The largest cell a board gets, and the smallest below which its list moves to a page of its own.</summary>
    internal double LargestCell => LargePrint ? 60 : 42;

    internal double SmallestCell => LargePrint ? 26 : 18;

    /// <summary>A letter's height against its cell's side.</summary>
    internal double LetterShare => LargePrint ? 0.66 : 0.6;
}
