namespace Quorvane.ProgressFuzz;

/// <summary>Generated daily files through the first save.</summary>
public static class DailyFuzzRun
{
    public static FuzzRun.Figures Run(long files, string? seed = null) => SideFileFuzzRun.Run(DailyFiles.File, DailyFirstSave.Run, files, seed);
}
