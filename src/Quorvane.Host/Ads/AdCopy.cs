namespace Quorvane.Host;

/// <summary>
/// One piece of an ad's copy: a heading, the line under it, and a detail line, of which a run of characters
/// may be picked out.
/// </summary>
public sealed record AdCopy(string Heading, string Body, string Detail = "", int DetailMarkStart = 0, int DetailMarkLength = 0);
