using Quorvane;
using Quorvane.Host;

// Saves a growing record the way a completion does: with only a directory, as fast as it can until it
// is killed; with a count too, that many times, then prints how many of those saves failed.
var data = new FileDataDirectory(args[0]);
long? count = args.Length > 1 ? long.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : null;
var stats = new PlayerStats();
stats.SetValues(200, 1, 1, []);
Console.WriteLine("saving");
Console.Out.Flush();
var failed = 0;
for (var i = 0; count == null || i < count; i++)
{
    stats.UpdateLevelInfo(new LevelInfo { level = i % 110 + 1, starsCollected = i % 4, coinsCollected = i % 91 });
    stats.SetCoins(i);
    if (!data.WriteText("PlayerStats.json", PlayerStatsFile.Write(stats))) failed++;
}
Console.WriteLine($"failed {failed}");
