namespace Quorvane.ProgressFuzz;

/// <summary>One daily file through the daily screen's read, its statistics and its first save.</summary>
public static class DailyFirstSave
{
    // Before every moment the files hold, so that the save moves none of them on: what it writes back is the file's own.
    private static readonly DateTimeOffset Now = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static (FirstSaveOutcome Outcome, string? Detail) Run(byte[] file) => SideFileFirstSave.Run(file, DailyFile.FileName, data =>
    {
        var book = DailyBook.Open(data);
        DailyStatistics.Of(book.Record, new DateOnly(2026, 12, 31));
        book.Save(Now);
    });
}
