namespace Quorvane.Tests;

/// <summary>
/// Reads a board the slow, obvious way (every cell, every direction, every length), to judge the
/// engine by something that shares none of its code.
/// </summary>
internal static class BoardReading
{
    /// <summary>Every straight stretch that spells the word: its first and last cell.</summary>
    public static List<(BoardCell First, BoardCell Last)> Find(Board board, string word)
    {
        var found = new List<(BoardCell, BoardCell)>();
        for (var row = 0; row < board.Rows; row++)
        {
            for (var column = 0; column < board.Columns; column++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        if (dx == 0 && dy == 0) continue;
                        var last = new BoardCell(column + dx * (word.Length - 1), row + dy * (word.Length - 1));
                        if (!board.Contains(last)) continue;
                        var spelled = true;
                        for (var i = 0; i < word.Length && spelled; i++) spelled = board.LetterAt(column + dx * i, row + dy * i) == word[i];
                        if (spelled) found.Add((new BoardCell(column, row), last));
                    }
                }
            }
        }
        return found;
    }

    /// <summary>How many different stretches spell the word; a word that reads the same backwards counts its own cells once.</summary>
    public static int Readings(Board board, string word) =>
        Find(board, word).Select(f => Ordered(f.First, f.Last)).Distinct().Count();

    /// <summary>Blocklisted words spelled somewhere other than wholly inside one placed word, with their cells.</summary>
    public static List<(string Word, List<BoardCell> Cells)> BlockedOutsideWords(Board board, Blocklist blocklist) =>
        [.. blocklist.Words.SelectMany(w => Find(board, w)
            .Where(f => !board.Words.Any(p => p.IndexOf(f.First) >= 0 && p.IndexOf(f.Last) >= 0))
            .Select(f => (w, Stretch(f.First, f.Last))))];

    /// <summary>The cells from first to last along their line.</summary>
    public static List<BoardCell> Stretch(BoardCell first, BoardCell last)
    {
        int dx = Math.Sign(last.Column - first.Column), dy = Math.Sign(last.Row - first.Row);
        var length = Math.Max(Math.Abs(last.Column - first.Column), Math.Abs(last.Row - first.Row)) + 1;
        return [.. Enumerable.Range(0, length).Select(i => new BoardCell(first.Column + dx * i, first.Row + dy * i))];
    }

    private static (BoardCell, BoardCell) Ordered(BoardCell a, BoardCell b) =>
        (a.Row, a.Column).CompareTo((b.Row, b.Column)) <= 0 ? (a, b) : (b, a);
}
