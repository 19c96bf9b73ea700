using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The daily record of a run, read from its own file when first opened and saved to it as the progress
/// file is saved; kept for the rest of the run, so that a daily screen opened again never reads the file
/// over what the player made since. It shares no guard with the progress file: a damaged daily file is set aside or copied on its
/// own, and the progress file is never read, written or moved for it.
/// </summary>
public sealed class DailyBook
{
    private readonly IDataDirectory _data;
    private readonly GuardedDataFile _file = new(DailyFile.FileName, DailyFile.MaxBytes);

    private DailyBook(IDataDirectory data) => _data = data;

    public DailyRecord Record { get; } = new();

    /// <summary>Why the last save failed, in the player's words; null after one that worked.</summary>
    public string? SaveProblem { get; private set; }

    public static DailyBook Open(IDataDirectory data)
    {
        var book = new DailyBook(data);
        book._file.Read(data, text => DailyFile.Read(text, book.Record));
        return book;
    }

    public bool Save(DateTimeOffset now)
    {
        Record.See(now);
        SaveProblem = _file.Write(_data, DailyFile.Write(Record));
        return SaveProblem == null;
    }
}
