using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The daily record of a run, read from its own file when opened and saved to it as the progress file is
/// saved. It shares no guard with the progress file: a damaged daily file is set aside or copied on its
/// own, and the progress file is never read, written or moved for it.
/// </summary>
public sealed class DailyBook
{
    private readonly GuardedDataFile _file;

    private DailyBook(IDataDirectory data) => _file = new GuardedDataFile(data, DailyFile.FileName, DailyFile.MaxBytes);

    public DailyRecord Record { get; } = new();

    /// <summary>Why the last save failed, in the player's words; null after one that worked.</summary>
    public string? SaveProblem { get; private set; }

    public static DailyBook Open(IDataDirectory data)
    {
        var book = new DailyBook(data);
        book._file.Read(text => DailyFile.Read(text, book.Record));
        return book;
    }

    public bool Save(DateTimeOffset now)
    {
        Record.See(now);
        SaveProblem = _file.Write(DailyFile.Write(Record));
        return SaveProblem == null;
    }
}
