using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Takes generated data files through the first save and counts what went wrong. When anything did, a
/// second pass lets the generator shrink the first failure to its smallest file.
/// </summary>
public static class FuzzRun
{
    public sealed record Figures(long Files, int Crashes, int Hangs, int ReplacedWithoutCopy, string? Smallest)
    {
        public bool Clean => Crashes == 0 && Hangs == 0 && ReplacedWithoutCopy == 0;
    }

    public static Figures Run(long files, string? seed = null)
    {
        int crashes = 0, hangs = 0, replaced = 0;
        // One thread: the game keeps its hub in statics.
        ProgressFiles.File.Sample(file =>
        {
            switch (FirstSave.Run(file).Outcome)
            {
                case FirstSaveOutcome.Crash: crashes++; break;
                case FirstSaveOutcome.Hang: hangs++; break;
                case FirstSaveOutcome.ReplacedWithoutCopy: replaced++; break;
            }
        }, seed: seed, iter: files, threads: 1);
        string? smallest = null;
        if (crashes + hangs + replaced > 0)
        {
            try
            {
                ProgressFiles.File.Sample(file =>
                {
                    var (outcome, detail) = FirstSave.Run(file);
                    if (outcome != FirstSaveOutcome.Kept) throw new InvalidOperationException($"{outcome}: {detail}");
                }, seed: seed, iter: files, threads: 1, print: file => file.ToString());
            }
            catch (CsCheckException e) { smallest = e.Message; }
        }
        return new Figures(files, crashes, hangs, replaced, smallest);
    }
}
