namespace Quorvane.ProgressFuzz;

/// <summary>Generated made-puzzle files through the first save.</summary>
public static class PuzzleFuzzRun
{
    public static FuzzRun.Figures Run(long files, string? seed = null) => SideFileFuzzRun.Run(PuzzleFiles.File, PuzzleFirstSave.Run, files, seed);
}
