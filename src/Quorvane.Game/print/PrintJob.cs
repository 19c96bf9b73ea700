namespace Quorvane;

/// <summary>
/// Boards to print under one title: one board with its answer key, or several (a class pack of one list,
/// a seed each) numbered, with every key at the end. A meaning given for a word turns the list into a
/// glossary; a share code given for a board is printed on its key, so that the board can be opened again.
/// </summary>
public sealed record PrintJob(
    string Title,
    IReadOnlyList<Board> Boards,
    PrintSettings Settings,
    IReadOnlyDictionary<string, string>? Meanings = null,
    IReadOnlyList<string>? ShareCodes = null);
