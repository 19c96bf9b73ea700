namespace Quorvane.Print;

/// <summary>One puzzle as it goes on paper: its title, its letters row by row from the top, and its words.</summary>
public sealed record PrintedPuzzle(string Title, IReadOnlyList<string> Rows, IReadOnlyList<PrintedWord> Words)
{
    public int Columns => Rows.Count == 0 ? 0 : Rows[0].Length;

    /// <summary>A glossary when any word has a meaning; a plain list otherwise.</summary>
    public bool IsGlossary => Words.Any(w => !string.IsNullOrWhiteSpace(w.Meaning));
}
