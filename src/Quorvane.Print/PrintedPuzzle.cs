namespace Quorvane.Print;

/// <summary>One puzzle as it goes on paper: its title, its letters row by row from the top, its words, and its share code if any.</summary>
internal sealed record PrintedPuzzle(string Title, IReadOnlyList<string> Rows, IReadOnlyList<PrintedWord> Words, string? ShareCode = null)
{
    public int Columns => Rows.Count == 0 ? 0 : Rows[0].Length;

    /// <summary>A made board as it is printed; a word's meaning, when known, makes the list a glossary.</summary>
    public static PrintedPuzzle Of(Board board, string title, IReadOnlyDictionary<string, string>? meanings = null, string? shareCode = null)
    {
        var rows = Enumerable.Range(0, board.Rows).Select(r => board.Letters.Substring(r * board.Columns, board.Columns)).ToList();
        var words = board.Words.Select(w => new PrintedWord(w.Word, w.Column, w.Row, w.Direction.Dx(), w.Direction.Dy(),
            meanings?.GetValueOrDefault(w.Word))).ToList();
        return new PrintedPuzzle(title, rows, words, shareCode);
    }

    /// <summary>A glossary when any word has a meaning; a plain list otherwise.</summary>
    public bool IsGlossary => Words.Any(w => !string.IsNullOrWhiteSpace(w.Meaning));
}
