using CsCheck;
using Quorvane.ProgressFuzz;

namespace Quorvane.Tests;

/// <summary>Generated records and files, shrunk to the smallest on a failure; the full run is the fuzz program in bench/.</summary>
public sealed class ProgressPropertyTests
{
    /// <summary>
    /// Coins start at 0 and the highest level at 1, because smaller values count as only partly
    /// read and would not come back whole. The other numbers may be any int.
    /// </summary>
    private static readonly Gen<PlayerStats> Records = Gen.Select(Gen.Int[0, int.MaxValue], Gen.Int, Gen.Int[1, int.MaxValue],
        Gen.Select(Gen.Int, Gen.Int, Gen.Int, (l, s, c) => new LevelInfo { level = l, starsCollected = s, coinsCollected = c }).List[0, 8],
        (coins, current, max, levels) =>
        {
            var stats = new PlayerStats();
            stats.SetValues(coins, current, max, levels);
            return stats;
        });

    [Fact]
    public void Every_record_the_game_writes_reads_back_whole_and_the_same()
    {
        Records.Sample(stats =>
        {
            var text = PlayerStatsFile.Write(stats);
            var back = new PlayerStats();
            Assert.Equal(PlayerStatsReading.Whole, PlayerStatsFile.Read(text, back));
            // Comparing the two texts covers every field that is written, without needing equality
            // on PlayerStats.
            Assert.Equal(text, PlayerStatsFile.Write(back));
        }, iter: 500, threads: 1);
    }

    [Fact]
    public void Generated_data_files_come_through_the_start_up_and_the_first_save_with_nothing_lost()
    {
        // Enough that each kind of file that is no regular file comes up a few dozen times.
        var figures = FuzzRun.Run(500);
        Assert.True(figures.Clean, $"{figures}");
    }
}
