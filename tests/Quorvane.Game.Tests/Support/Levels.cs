using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Small level records for tests.</summary>
public static class Levels
{
    public static LevelData Of(Difficulty difficulty, params string[] words) => new()
    {
        difficulty = difficulty,
        words = words.Select(w => new WordData { word = w }).ToList(),
    };

    /// <summary>CAT and DOG on the small board, over 100 s with the stars dropping at 70, 50 and 30 s left.</summary>
    public static LevelData Timed()
    {
        var record = Of(Difficulty.Easy, "CAT", "DOG");
        record.timeForLevel = 100;
        record.firstStarFallTime = 70;
        record.secondStarFallTime = 50;
        record.thirdStarFallTime = 30;
        return record;
    }

    public static MemoryResourceStore Store(params LevelData[] levels)
    {
        var store = new MemoryResourceStore();
        for (var i = 0; i < levels.Length; i++) store.Add($"WordData/Level{i + 1}", levels[i]);
        return store;
    }
}
