using System.Text;

namespace Quorvane;

/// <summary>
/// A finished word-search board as a plain value: its size, its letters row by row, the
/// words hidden on it and the words that found no place. Two boards are equal when all of that is.
/// </summary>
public sealed class Board : IEquatable<Board>
{
    public Board(int columns, int rows, string letters, IReadOnlyList<PlacedWord> words, IReadOnlyList<string> unplaced)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), "A board has at least one cell.");
        if (letters.Length != columns * rows) throw new ArgumentException($"{columns} x {rows} cells need {columns * rows} letters, not {letters.Length}.", nameof(letters));
        // A made board holds capitals A-Z only; a level record may bring other letters, and its board keeps them.
        if (letters.Contains('\0', StringComparison.Ordinal)) throw new ArgumentException("Every cell needs a letter.", nameof(letters));
        Columns = columns;
        Rows = rows;
        Letters = letters;
        Words = [.. words];
        Unplaced = [.. unplaced];
        foreach (var word in Words)
        {
            if (!Contains(word.CellAt(0)) || !Contains(word.LastCell)) throw new ArgumentException($"{word.Word} runs off the board.", nameof(words));
        }
    }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>Every letter, row after row from the first printed line, each row from the left.</summary>
    public string Letters { get; }

    /// <summary>The hidden words in the order they were placed.</summary>
    public IReadOnlyList<PlacedWord> Words { get; }

    /// <summary>Words that were asked for but found no place, in the order asked.</summary>
    public IReadOnlyList<string> Unplaced { get; }

    public char LetterAt(int column, int row)
    {
        if ((uint)column >= (uint)Columns || (uint)row >= (uint)Rows) throw new ArgumentOutOfRangeException(nameof(column), $"({column}, {row}) is off the board.");
        return Letters[row * Columns + column];
    }

    public char LetterAt(BoardCell cell) => LetterAt(cell.Column, cell.Row);

    public bool Contains(BoardCell cell) => (uint)cell.Column < (uint)Columns && (uint)cell.Row < (uint)Rows;

    /// <summary>The letters under a placed word, in reading order.</summary>
    public string Read(PlacedWord word)
    {
        var letters = new char[word.Length];
        for (var i = 0; i < letters.Length; i++) letters[i] = LetterAt(word.CellAt(i));
        return new string(letters);
    }

    /// <summary>The rows as lines of letters separated by single spaces, first row first.</summary>
    public string ToText()
    {
        var text = new StringBuilder(Rows * (Columns * 2));
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                if (column > 0) text.Append(' ');
                text.Append(Letters[row * Columns + column]);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public override string ToString() => ToText();

    public bool Equals(Board? other) =>
        other is not null && Columns == other.Columns && Rows == other.Rows && Letters == other.Letters
        && Words.SequenceEqual(other.Words) && Unplaced.SequenceEqual(other.Unplaced, StringComparer.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as Board);

    public override int GetHashCode() => HashCode.Combine(Columns, Rows, Letters, Words.Count);
}
