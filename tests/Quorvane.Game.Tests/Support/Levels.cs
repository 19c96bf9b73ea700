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

    public static MemoryResourceStore Store(params LevelData[] levels)
    {
        var store = new MemoryResourceStore();
        for (var i = 0; i < levels.Length; i++) store.Add($"WordData/Level{i + 1}", levels[i]);
        return store;
    }
}
