/*
 * Follows the player's record from start-up to saving, with an in-memory directory in place of the
 * disk. Start puts an optional file in place, records the load and coin events and runs the scene;
 * the tests then raise events as play would and read the saved JSON back. Bad fields fall back one
 * by one, whereas a file that cannot be read at all is set aside and play begins from the start
 * values. The last tests call PlayerStats directly for its rules on coins and best results.
 */
using System.Text.Json;
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class ProgressTests
{
    private const string FileName = "PlayerStats.json";

    /// <summary>
    /// Subscribes before the scene starts, since the events worth logging are raised during
    /// start-up. The caller has to dispose the returned game.
    /// </summary>
    private static (TestGame Game, List<string> Log) Start(string? file = null)
    {
        var data = new MemoryDataDirectory();
        if (file != null) data.Files[FileName] = file;
        var game = new TestGame(data: data);
        var log = new List<string>();
        GameEvents.LoadLevel.Subscribe(l => log.Add($"load {l}"));
        GameEvents.OnPlayerStatsLoaded.Subscribe(_ => log.Add("loaded"));
        GameEvents.UpdatePlayerCoinsInUI.Subscribe((from, by, how) => log.Add($"coins {from} {by} {how}"));
        game.StartGameScene();
        return (game, log);
    }

    /// <summary>
    /// Parses the file afresh on each call, so it shows the latest save; it throws if nothing has
    /// been saved yet.
    /// </summary>
    private static JsonElement Saved(TestGame game) => JsonDocument.Parse(game.Data.Files[FileName]).RootElement;

    [Fact]
    public void A_first_run_starts_from_the_start_values_after_a_short_wait_and_opens_level_one()
    {
        var data = new MemoryDataDirectory();
        using var game = new TestGame(data: data);
        var log = new List<string>();
        GameEvents.LoadLevel.Subscribe(l => log.Add($"load {l}"));
        GameEvents.OnPlayerStatsLoaded.Subscribe(_ => log.Add("loaded"));
        GameEvents.UpdatePlayerCoinsInUI.Subscribe((from, by, how) => log.Add($"coins {from} {by} {how}"));
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(GameScene.Name);
        // Still inside the wait at 0.14 seconds, so nothing has been announced; the next 0.04
        // seconds take it past the end.
        game.Player.Run(0.14f);
        Assert.Empty(log);
        game.Player.Run(0.04f);

        Assert.Equal(["loaded", "load 1", "coins 200 0 Add"], log);
        Assert.Equal(1, GameEvents.CurrentLevel);
        // Starting up alone writes nothing; the file first appears with a save.
        Assert.Empty(data.Files);
    }

    /// <summary>
    /// Each field stands on its own: a missing or badly typed one keeps its start value, 200 coins
    /// or level 1. Levels outside the range are brought into it, so 111 opens 110, and 0 and -3
    /// open 1.
    /// </summary>
    [Theory]
    [InlineData("""{"coins": 350, "currentLevel": 4, "maxLevelReached": 5, "levels": []}""", 350, 5)]
    [InlineData("""{"coins": 75}""", 75, 1)]
    [InlineData("""{"coins": "lots", "maxLevelReached": 3.5, "currentLevel": 2, "extra": true}""", 200, 1)]
    [InlineData("""{"maxLevelReached": 111}""", 200, 110)]
    [InlineData("""{"maxLevelReached": 0}""", 200, 1)]
    [InlineData("""{"maxLevelReached": -3}""", 200, 1)]
    public void The_file_overwrites_only_what_it_holds_well(string file, int coins, int opened)
    {
        var (game, log) = Start(file);
        using var _ = game;
        Assert.Equal(coins, game.Assets!.PlayerStats.Coins);
        Assert.Contains($"load {opened}", log);
        // Reading does not make a copy, even of a partly bad file.
        Assert.Single(game.Data.Files);
    }

    [Fact]
    public void Level_entries_that_are_not_objects_of_three_integers_are_skipped()
    {
        var (game, _) = Start("""
            {"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}, 7, {"level": 2, "starsCollected": "x", "coinsCollected": 1},
                        {"level": 2, "starsCollected": 1}, {"level": 3, "starsCollected": 2, "coinsCollected": 70}]}
            """);
        using var _g = game;
        // The bare 7, the entry with a string for stars and the one without coins drop out; the
        // good entries around them stay in order.
        Assert.Equal([1, 3], game.Assets!.PlayerStats.LevelsCompleted.Select(l => l.level));
    }

    /// <summary>
    /// The array is valid JSON, but a record has to be an object, so it is treated like the broken
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("{\"coins\": 5")]
    public void An_unreadable_file_is_set_aside_and_play_starts_from_the_start_values(string file)
    {
        var (game, log) = Start(file);
        using var _ = game;
        Assert.Equal(["loaded", "load 1", "coins 200 0 Add"], log);
        // The only file left is the one set aside, so the original name is free and no new record
        // has been written yet.
        var aside = Assert.Single(game.Data.Files);
        Assert.StartsWith("PlayerStats.json.corrupt-", aside.Key);
        Assert.Equal(file, aside.Value);
    }

    [Fact]
    public void A_file_that_is_there_but_cannot_be_read_is_set_aside_and_the_next_save_writes_beside_it()
    {
        var data = new MemoryDataDirectory { FailReads = true };
        const string kept = """{"coins": 900, "currentLevel": 40, "maxLevelReached": 40, "levels": []}""";
        data.Files[FileName] = kept;
        using var game = new TestGame(data: data).StartGameScene();
        Assert.Equal(200, game.Assets!.PlayerStats.Coins);

        GameEvents.AddCoins.Raise(100);

        // The unread record with its 900 coins survives under the new name, while the new file
        // holds 200 + 100.
        Assert.Equal(kept, Assert.Single(data.Files, f => f.Key.StartsWith("PlayerStats.json.corrupt-", StringComparison.Ordinal)).Value);
        Assert.Contains("\"coins\": 300", data.Files[FileName], StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_larger_than_a_mebibyte_is_set_aside_unread()
    {
        // The padding alone is 1,048,576 characters, so the whole text is over the limit. It is
        // otherwise valid JSON with 999 coins, and the 200 below shows that they were not taken.
        var huge = "{\"coins\": 999, \"pad\": \"" + new string('x', 1 << 20) + "\"}";
        var (game, _) = Start(huge);
        using var _g = game;
        Assert.Equal(200, game.Assets!.PlayerStats.Coins);
        Assert.StartsWith("PlayerStats.json.corrupt-", Assert.Single(game.Data.Files).Key);
    }

    [Fact]
    public void A_completion_is_written_once_with_the_coins_the_level_reached_and_the_best_result()
    {
        var (game, log) = Start("""{"coins": 100, "currentLevel": 1, "maxLevelReached": 2, "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 50}]}""");
        using var _ = game;
        // Taken after start-up, so the difference below counts only the writes caused by the
        // completion.
        var writes = game.Data.Writes;
        GameEvents.LoadLevel.Raise(1);
        GameEvents.UpdatePlayerStats.Raise(new LevelInfo { level = 1, starsCollected = 1, coinsCollected = 70 });
        Assert.Equal(writes + 1, game.Data.Writes);
        Assert.Contains("coins 100 70 Add", log);

        var saved = Saved(game);
        // The order of the keys is checked as well as their names, which makes it part of the file
        // format.
        Assert.Equal(["coins", "currentLevel", "maxLevelReached", "levels"], saved.EnumerateObject().Select(p => p.Name));
        // The 100 stored coins plus the 70 of this result.
        Assert.Equal(170, saved.GetProperty("coins").GetInt32());
        Assert.Equal(2, saved.GetProperty("maxLevelReached").GetInt32());
        var entry = Assert.Single(saved.GetProperty("levels").EnumerateArray());
        Assert.Equal(["level", "starsCollected", "coinsCollected"], entry.EnumerateObject().Select(p => p.Name));
        // Stars and coins are kept apart: 3 stars from the old result, as 1 is fewer, and 70 coins
        // from the new one, as 50 is fewer.
        Assert.Equal((3, 70), (entry.GetProperty("starsCollected").GetInt32(), entry.GetProperty("coinsCollected").GetInt32()));
        // A line break inside the trimmed text means that the JSON is written over several lines.
        Assert.Contains('\n', game.Data.Files[FileName].Trim());

        GameEvents.LoadLevel.Raise(2);
        GameEvents.UpdatePlayerStats.Raise(new LevelInfo { level = 2, starsCollected = 2, coinsCollected = 70 });
        // Finishing level 2, the highest reached so far, opens level 3; finishing level 1 above
        // left the highest at 2.
        Assert.Equal(3, Saved(game).GetProperty("maxLevelReached").GetInt32());
        Assert.Equal(2, Saved(game).GetProperty("currentLevel").GetInt32());
    }

    [Fact]
    public void A_coin_reward_is_written_at_once_and_a_failed_write_is_retried_by_the_next_save()
    {
        var (game, _) = Start();
        using var _g = game;
        game.Data.FailWrites = true;
        GameEvents.AddCoins.Raise(100);
        Assert.False(game.Data.Files.ContainsKey(FileName));
        Assert.Equal(300, game.Assets!.PlayerStats.Coins);

        game.Data.FailWrites = false;
        GameEvents.AddCoins.Raise(100);
        // 200 plus both rewards, as the balance in memory was kept when the first write failed.
        Assert.Equal(400, Saved(game).GetProperty("coins").GetInt32());
    }

    /// <summary>
    /// A price above the balance empties it instead of going below zero, so 50 less 80 leaves 0. A
    /// negative price is ignored and does not add coins.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 0)]
    [InlineData(50, 50, 0)]
    [InlineData(50, -5, 50)]
    [InlineData(50, 20, 30)]
    public void Deducting_never_leaves_a_negative_balance(int balance, int price, int left)
    {
        TestGame.ResetStatics();
        var stats = new PlayerStats();
        stats.SetValues(balance, 1, 1, []);
        stats.DeductCoins(price, false);
        Assert.Equal(left, stats.Coins);
    }

    [Theory]
    [InlineData(1, 3, 40, "1: 3 stars 50 coins, 2: 1 stars 50 coins")] // more stars, fewer coins
    [InlineData(1, 1, 90, "1: 2 stars 90 coins, 2: 1 stars 50 coins")] // fewer stars, more coins
    [InlineData(2, 2, 60, "1: 2 stars 50 coins, 2: 2 stars 60 coins")] // the entry of that level, not the first
    [InlineData(3, 2, 70, "1: 2 stars 50 coins, 2: 1 stars 50 coins, 3: 2 stars 70 coins")] // a new level goes last
    public void A_result_keeps_the_best_stars_and_the_best_coins_each_on_its_own(int level, int stars, int coins, string expected)
    {
        TestGame.ResetStatics();
        var stats = new PlayerStats();
        // The starting entries have different stars, 2 and 1, so that a result merged into the
        // wrong level would show in the text.
        stats.SetValues(200, 1, 3, [
            new LevelInfo { level = 1, starsCollected = 2, coinsCollected = 50 },
            new LevelInfo { level = 2, starsCollected = 1, coinsCollected = 50 },
        ]);

        stats.UpdateLevelInfo(new LevelInfo { level = level, starsCollected = stars, coinsCollected = coins });

        Assert.Equal(expected, string.Join(", ", stats.LevelsCompleted.Select(l => $"{l.level}: {l.starsCollected} stars {l.coinsCollected} coins")));
    }
}
