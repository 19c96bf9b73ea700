using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The made puzzles of a run, read from their own file when the maker first opens and saved to it as the
/// progress file is saved. It shares no guard with any other file: a damaged puzzle file is set aside or
/// copied on its own, and the progress file is never read, written or moved for it.
/// </summary>
public sealed class MadePuzzleBook
{
    private readonly IDataDirectory _data;
    private readonly GuardedDataFile _file = new(MadePuzzleFile.FileName, MadePuzzleFile.MaxBytes);

    private MadePuzzleBook(IDataDirectory data) => _data = data;

    public MadePuzzleRecord Record { get; } = new();

    /// <summary>Why the last save failed, in the player's words; null after one that worked.</summary>
    public string? SaveProblem { get; private set; }

    public static MadePuzzleBook Open(IDataDirectory data)
    {
        var book = new MadePuzzleBook(data);
        book._file.Read(data, text => MadePuzzleFile.Read(text, book.Record));
        return book;
    }

    /// <summary>Keeps the puzzle first in the list and saves the list.</summary>
    public bool Keep(MadePuzzle puzzle)
    {
        Record.Keep(puzzle);
        return Save();
    }

    public bool Save()
    {
        SaveProblem = _file.Write(_data, MadePuzzleFile.Write(Record));
        return SaveProblem == null;
    }
}
