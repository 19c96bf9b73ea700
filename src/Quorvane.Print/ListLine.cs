namespace Quorvane.Print;

/// <summary>One printed line of a word list: pieces of text, each at its own offset from the list's left edge.</summary>
internal sealed record ListLine(IReadOnlyList<ListPiece> Pieces);
