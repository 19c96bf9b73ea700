using Quorvane;
using Quorvane.Host;

// Saves a growing record as fast as it can, the way a completion does, until it is killed.
var data = new FileDataDirectory(args[0]);
var stats = new PlayerStats();
stats.SetValues(200, 1, 1, []);
Console.WriteLine("saving");
Console.Out.Flush();
for (var i = 0; ; i++)
{
    stats.UpdateLevelInfo(new LevelInfo { level = i % 110 + 1, starsCollected = i % 4, coinsCollected = i % 91 });
    stats.SetCoins(i);
    data.WriteText("PlayerStats.json", PlayerStatsFile.Write(stats));
}
