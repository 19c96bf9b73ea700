/*
 * Samples the generator once without throwing, so a failure does not end the count early. Only if
 * something was counted does it sample again, this time throwing on any outcome but Kept, which
 * makes CsCheck shrink the file and report it in the exception whose message becomes Smallest.
 */
using CsCheck;

namespace Quorvane.ProgressFuzz;

/// <summary>
/// Generated files of one side record through their first save, counted as the progress files are; the first
/// failure shrunk.
/// </summary>
public static class SideFileFuzzRun
{
    public static FuzzRun.Figures Run(Gen<byte[]> gen, Func<byte[], (FirstSaveOutcome Outcome, string? Detail)> firstSave, long files, string? seed)
    {
        int crashes = 0, replaced = 0;
        // The counters are plain captured locals, so this relies on the single thread set below.
        gen.Sample(file =>
        {
            switch (firstSave(file).Outcome)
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
                gen.Sample(file =>
                {
                    var (outcome, detail) = firstSave(file);
                    if (outcome != FirstSaveOutcome.Kept) throw new InvalidOperationException($"{outcome}: {detail}");
                }, seed: seed, iter: files, threads: 1, print: f => System.Text.Encoding.UTF8.GetString(f));
            }
            catch (CsCheckException e) { smallest = e.Message; }
        }
        // The 0 is the hang count, which this run does not keep.
        return new FuzzRun.Figures(files, crashes, 0, replaced, smallest);
    }
}
