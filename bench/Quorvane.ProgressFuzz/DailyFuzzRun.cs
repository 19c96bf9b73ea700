using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>Generated daily files through the first save, counted as the progress files are; the first failure shrunk.</summary>
public static class DailyFuzzRun
{
    public static FuzzRun.Figures Run(long files, string? seed = null)
    {
        int crashes = 0, replaced = 0;
        DailyFiles.File.Sample(file =>
        {
            switch (DailyFirstSave.Run(file).Outcome)
            {
                case FirstSaveOutcome.Crash: crashes++; break;
                case FirstSaveOutcome.ReplacedWithoutCopy: replaced++; break;
            }
        }, seed: seed, iter: files, threads: 1);
        string? smallest = null;
        if (crashes + replaced > 0)
        {
            try
            {
                DailyFiles.File.Sample(file =>
                {
                    var (outcome, detail) = DailyFirstSave.Run(file);
                    if (outcome != FirstSaveOutcome.Kept) throw new InvalidOperationException($"{outcome}: {detail}");
                }, seed: seed, iter: files, threads: 1, print: f => System.Text.Encoding.UTF8.GetString(f));
            }
            catch (CsCheckException e) { smallest = e.Message; }
        }
        return new FuzzRun.Figures(files, crashes, 0, replaced, smallest);
    }
}
