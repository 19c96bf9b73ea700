namespace Quorvane.Print;

/// <summary>A run of text on a <see cref="ListLine"/>; the words themselves are bold, meanings are not.</summary>
internal sealed record ListPiece(string Text, double X, bool Bold);
