namespace Quorvane;

/// <summary>How printed pages are set: the paper, and large print for young or old solvers.</summary>
public sealed record PrintSettings(PaperSize Paper = PaperSize.A4, bool LargePrint = false);
