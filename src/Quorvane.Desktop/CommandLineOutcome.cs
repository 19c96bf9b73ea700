namespace Quorvane.Desktop;

/// <summary>What the command line came to: options to run with, one line of complaint, or a text to show and leave.</summary>
internal sealed record CommandLineOutcome(DesktopOptions? Options, string? Error, string? Show);
