/*
 * Tests when the game may replace PlayerStats.json, using a data directory in memory that can be
 * told to fail. A record read whole is simply overwritten by the next save; one read in part must
 * first be copied aside, and if that copy fails the file stays untouched. Most tests put a file in
 * place, start the game, raise AddCoins to force a save, and then compare the file, its copies and
 * the balance. The last tests check that balances stop at the ends of the int range.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>What keeps a stored record from being written over: the wait before it is read, and files read only in part.</summary>
public sealed class KeptProgressTests
{
    private const string FileName = "PlayerStats.json";
    /// <summary>
    /// The two level numbers differ on purpose: the game must open level 50, from maxLevelReached,
    /// and not 49.
    /// </summary>
    private const string Level50 = """{"coins": 5000, "currentLevel": 49, "maxLevelReached": 50, "levels": []}""";

    /// <summary>
    /// The file has to be in the directory before the game starts, since it is read during the
    /// start.
    /// </summary>
    private static TestGame Start(string file)
    {
        var data = new MemoryDataDirectory();
        data.Files[FileName] = file;
        return new TestGame(data: data).StartGameScene();
    }

    /// <summary>
    /// Evaluated anew at each use, so a later call also sees copies made in the meantime.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> Aside(TestGame game) =>
        game.Data.Files.Where(f => f.Key.StartsWith(FileName + ".corrupt-", StringComparison.Ordinal));

    [Fact]
    public void A_purchase_or_save_before_the_stored_record_is_read_writes_nothing_and_the_stored_record_opens()
    {
        var data = new MemoryDataDirectory();
        data.Files[FileName] = Level50;
        // Started by hand instead of through StartGameScene, so that the test can act between the
        // scene's load and the reading of the record.
        using var game = new TestGame(data: data);
        var heard = new EventLog().Watch(GameEvents.ShowAdsPanel, "ads").Watch(GameEvents.OnHintRequested, "hint");
        var assets = QuorvaneGame.Install(game.Host, GameContent.Silent());
        var stats = assets.PlayerStats;
        game.Host.LoadScene(GameScene.Name);
        // At 0.06 seconds the record is still unread. The further 0.15 seconds below are enough
        // for it to be read.
        game.Player.Run(0.06f);

        GameEvents.OnPowerupUsed.Raise(PowerupType.FullWord);
        GameEvents.OnSavePlayerStats.Raise(stats);
        Assert.Equal(Level50, data.Files[FileName]);
        Assert.Equal(0, data.Writes);
        Assert.Empty(heard.Entries); // refused outright: no hint, and no offer of coins either

        game.Player.Run(0.15f);
        Assert.Equal(50, GameEvents.CurrentLevel);
        Assert.Equal(5000, stats.Coins);
        // The purchase refused before now goes through, and its save carries the stored level
        // along instead of a new player's.
        GameEvents.OnPowerupUsed.Raise(PowerupType.FullWord);
        Assert.Contains("\"maxLevelReached\": 50", data.Files[FileName], StringComparison.Ordinal);
        Assert.Equal(5000 - assets.CoinEconomy.coinsRequiredForFullWordPowerup, stats.Coins);
    }

    /// <summary>
    /// A bad value falls back alone: coins to 200, the level to 1, while good neighbours are kept.
    /// 4294967296 is 2 to the power 32 and would wrap to 0 in an int, so 200 shows that it was
    /// refused and not cut down. Unknown and repeated members also make a file partly read, because
    /// a save would lose them. The huge exponents sit at or beyond the limits of a long, where
    /// adding to them would overflow.
    /// </summary>
    [Theory]
    [InlineData("""{"coins": "7155", "currentLevel": 4, "maxLevelReached": 5, "levels": []}""", 200, 5)]
    [InlineData("""{"coins": -40, "currentLevel": 4, "maxLevelReached": 5, "levels": []}""", 200, 5)]
    [InlineData("""{"coins": 4294967296, "currentLevel": 4, "maxLevelReached": 5, "levels": []}""", 200, 5)]
    [InlineData("""{"coins": 1.5, "maxLevelReached": 5}""", 200, 5)]
    [InlineData("""{"coins": 1e400, "maxLevelReached": 5}""", 200, 5)]
    [InlineData("""{"coins": null, "maxLevelReached": 5}""", 200, 5)]
    [InlineData("""{"coins": 300, "maxLevelReached": 5, "levels": {"level": 1}}""", 300, 5)]
    [InlineData("""{"coins": 300, "maxLevelReached": 5, "levels": [], "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 9}]}""", 300, 5)]
    [InlineData("""{"coins": 300, "maxLevelReached": 5, "levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 9, "bonus": 1}]}""", 300, 5)]
    [InlineData("""{"coins": 300, "maxLevelReached": 5, "levels": [7]}""", 300, 5)]
    [InlineData("""{"coins": 300, "maxLevelReached": 0}""", 300, 1)]
    [InlineData("""{"coins": 300, "maxLevelReached": 5, "streak": 12}""", 300, 5)]
    [InlineData("""{"coins": 1e9223372036854775807, "maxLevelReached": 5}""", 200, 5)]
    [InlineData("""{"coins": 0.5e-9223372036854775808, "maxLevelReached": 5}""", 200, 5)]
    [InlineData("""{"coins": 7e99999999999999999999, "maxLevelReached": 5}""", 200, 5)]
    [InlineData("""{"coins": 300, "maxLevelReached": 1E9223372036854775807}""", 300, 1)]
    [InlineData("""{"coins": 300, "maxLevelReached": 5, "levels": [{"level": 1e9223372036854775807, "starsCollected": 3, "coinsCollected": 9}]}""", 300, 5)]
    public void A_file_read_only_in_part_is_kept_aside_byte_for_byte_before_the_first_save_replaces_it(string file, int coins, int opened)
    {
        using var game = Start(file);
        Assert.Equal((coins, opened), (game.Assets!.PlayerStats.Coins, GameEvents.CurrentLevel));
        Assert.Equal(file, game.Data.Files[FileName]); // still there as it was until something is saved

        // A reward saves at once, so this is the first write over the file.
        GameEvents.AddCoins.Raise(10);

        Assert.Equal(file, Assert.Single(Aside(game)).Value);
        Assert.Contains($"\"coins\": {coins + 10}", game.Data.Files[FileName], StringComparison.Ordinal);
        GameEvents.AddCoins.Raise(10);
        Assert.Single(Aside(game)); // once is enough: the file now is the game's own
    }

    /// <summary>
    /// What counts is the value, not the spelling: 0.0025e4 is 25, 3000000000e-9 is 3, and -0 is 0.
    /// Zero with a huge exponent is still zero. The order of members does not matter either. A
    /// maxLevelReached of 2147483647 is read whole but opens level 110.
    /// </summary>
    [Theory]
    [InlineData("""{"coins": 7155.0, "currentLevel": 4, "maxLevelReached": 50.0, "levels": []}""", 7155, 50)]
    [InlineData("""{"coins": 1.0e1, "maxLevelReached": 5E0, "currentLevel": 40e-1}""", 10, 5)]
    [InlineData("""{"coins": 0.0025e4, "maxLevelReached": 2147483647.0}""", 25, 110)]
    [InlineData("""{"levels": [{"coinsCollected": 9, "level": 1.0, "starsCollected": 3}], "maxLevelReached": 2, "coins": -0}""", 0, 2)]
    [InlineData("""{"coins": 5e+000000000000000000001, "maxLevelReached": 3000000000e-9, "currentLevel": 0e9223372036854775807}""", 50, 3)]
    public void A_file_read_whole_is_replaced_without_a_copy_and_integers_in_other_number_forms_are_those_integers(string file, int coins, int opened)
    {
        using var game = Start(file);
        Assert.Equal((coins, opened), (game.Assets!.PlayerStats.Coins, GameEvents.CurrentLevel));

        GameEvents.AddCoins.Raise(10);

        Assert.Empty(Aside(game));
        Assert.Contains($"\"coins\": {coins + 10}", game.Data.Files[FileName], StringComparison.Ordinal);
    }

    [Fact]
    public void When_a_partly_read_file_cannot_be_kept_aside_it_is_not_written_over_and_the_player_is_told_why()
    {
        const string file = """{"coins": "7155", "maxLevelReached": 5}""";
        using var game = Start(file);
        var problems = new List<string?>();
        GameEvents.OnSaveProblemChanged.Subscribe(problems.Add);
        // Set after the start, so that reading succeeds and only the copy before the first save
        // fails.
        game.Data.FailSetAside = true;

        GameEvents.AddCoins.Raise(10);
        Assert.Equal(file, game.Data.Files[FileName]);
        Assert.Equal("the data folder is read-only", Assert.Single(problems));

        game.Data.FailSetAside = false;
        GameEvents.AddCoins.Raise(10);
        Assert.Equal(file, Assert.Single(Aside(game)).Value);
        // 200 at the start plus both rewards: the one that could not be saved was kept in memory.
        Assert.Contains("\"coins\": 220", game.Data.Files[FileName], StringComparison.Ordinal);
        // A null announces that the problem is over.
        Assert.Null(problems[^1]);
    }

    [Fact]
    public void When_the_first_save_over_a_partly_read_file_fails_the_file_stays_and_the_next_start_opens_it()
    {
        const string file = """{"coins": 300, "currentLevel": 4, "maxLevelReached": 5, "streak": 12}""";
        var data = new MemoryDataDirectory();
        data.Files[FileName] = file;
        // The first game is disposed before the next one starts on the same directory, as with a
        // real restart.
        using (var game = new TestGame(data: data).StartGameScene())
        {
            data.FailWrites = true; // the disk fills up just then
            GameEvents.AddCoins.Raise(10);
            GameEvents.AddCoins.Raise(10);
            Assert.Equal(file, data.Files[FileName]);
            // Two failed saves still leave one copy; a retry must not add another.
            Assert.Equal(file, Assert.Single(Aside(game)).Value);
        }

        data.FailWrites = false;
        using var next = new TestGame(data: data).StartGameScene();
        // The unsaved rewards are gone, but the stored 300 coins and level 5 are not.
        Assert.Equal((300, 5), (next.Assets!.PlayerStats.Coins, GameEvents.CurrentLevel));
    }

    /// <summary>
    /// Plain int addition would wrap: int.MaxValue - 5 + 20 gives -2147483634, and -10 +
    /// int.MinValue gives 2147483638. The third row lands exactly on the lower end and must come
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 20, int.MaxValue)]
    [InlineData(0, int.MinValue, int.MinValue)]
    [InlineData(-10, int.MinValue, int.MinValue)]
    public void Adding_coins_stops_at_the_ends_of_the_range(int balance, int reward, int after)
    {
        // No TestGame is built here to reset the static state, so it is done by hand before the
        // stats are used.
        TestGame.ResetStatics();
        var stats = new PlayerStats();
        stats.SetValues(balance, 1, 1, []);
        stats.AddCoins(false, reward, CoinUpdateType.Add);
        Assert.Equal(after, stats.Coins);
    }

    [Fact]
    public void A_reward_on_a_full_purse_is_saved_and_counted_up_as_the_largest_balance()
    {
        // The reward of 5 goes 3 past the largest int, so both the file and the counter must show
        // int.MaxValue.
        using var game = Start($$"""{"coins": {{int.MaxValue - 2}}, "maxLevelReached": 3}""");
        GameEvents.AddCoins.Raise(5);
        // Gives the counter time to finish counting up before its text is read.
        game.Player.Run(0.5f);

        Assert.Contains($"\"coins\": {int.MaxValue}", game.Data.Files[FileName], StringComparison.Ordinal);
        Assert.Equal($"{int.MaxValue}", game.Find<CoinsUIManager>().coinsText!.Text);
    }
}
