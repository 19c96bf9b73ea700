/*
 * Puts the same number of generated files through three runs in turn: progress files, daily files
 * and made-puzzle files. Each run prints its counts, and its smallest failing file if it has one,
 * before the next starts. The exit code is 0 only when all three are clean, so a script can act on
 * it.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvane.ProgressFuzz;

// dotnet run -c Release --project bench/Quorvane.ProgressFuzz -- [files] [seed]
var files = args.Length > 0 ? long.Parse(args[0], CultureInfo.InvariantCulture) : 10_000;
var seed = args.Length > 1 ? args[1] : null;
// Read only after a run returns, so the seconds printed for the progress files include the second,
// shrinking pass when there was one.
var clock = Stopwatch.StartNew();
var figures = FuzzRun.Run(files, seed);
Console.WriteLine($"{figures.Files} data files in {clock.Elapsed.TotalSeconds:F0} s: "
    + $"{figures.Crashes} crashes, {figures.Hangs} hangs, {figures.ReplacedWithoutCopy} originals replaced without a kept copy");
if (figures.Smallest != null) Console.WriteLine($"smallest failing file:\n{figures.Smallest}");
clock.Restart();
var daily = DailyFuzzRun.Run(files, seed);
Console.WriteLine($"{daily.Files} daily files in {clock.Elapsed.TotalSeconds:F0} s: "
    + $"{daily.Crashes} crashes, {daily.ReplacedWithoutCopy} originals replaced without a kept copy or the progress file touched");
if (daily.Smallest != null) Console.WriteLine($"smallest failing daily file:\n{daily.Smallest}");
clock.Restart();
var puzzles = PuzzleFuzzRun.Run(files, seed);
Console.WriteLine($"{puzzles.Files} made-puzzle files in {clock.Elapsed.TotalSeconds:F0} s: "
    + $"{puzzles.Crashes} crashes, {puzzles.ReplacedWithoutCopy} originals replaced without a kept copy or the progress file touched");
if (puzzles.Smallest != null) Console.WriteLine($"smallest failing made-puzzle file:\n{puzzles.Smallest}");
return figures.Clean && daily.Clean && puzzles.Clean ? 0 : 1;
