/*
 * Guards the level data and the store that reads it. One group of tests loads the 110 shipped
 * records and checks their words, themes, times and growth, and lays out many seeded boards to see
 * how reliably words fit. The other writes bad records into a temporary folder and expects the
 * store to return null instead of throwing, with the game scene still able to start.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>Checks every shipped level record against the rules a good level keeps.</summary>
public sealed class LevelContentTests
{
    private static readonly IResourceStore Store = GameContent.LevelStore(GameContent.DefaultContentRoot);

    public static TheoryData<int> AllLevels() => [.. Enumerable.Range(1, 110)];

    /// <summary>
    /// The store answers null for a record it cannot use, which is turned into an exception here so
    /// that a failure names the level.
    /// </summary>
    private static LevelData Level(int n) => Store.Load<LevelData>($"WordData/Level{n}") ?? throw new InvalidOperationException($"Level {n} is missing.");

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_level_is_a_fair_puzzle(int n)
    {
        var level = Level(n);
        // The number behind the difficulty serves as the greatest word length below, so a longer
        // word fails the level.
        var side = (int)level.difficulty;
        var words = level.words.Select(w => w.word.ToUpperInvariant()).ToList();

        // The bands are levels 1 to 40, 41 to 80 and 81 to 110.
        Assert.Equal(n <= 40 ? Difficulty.Easy : n <= 80 ? Difficulty.Medium : Difficulty.Hard, level.difficulty);
        Assert.InRange(words.Count, 5, 9);
        Assert.All(words, w => Assert.Matches("^[A-Z]+$", w));
        Assert.All(words, w => Assert.InRange(w.Length, 3, side));
        Assert.Equal(words.Count, words.Distinct().Count());
        // Compares every ordered pair, so containment is caught whichever word is listed first.
        // Reversed words count too: with CAT in the list, neither SCATTER nor a word containing
        // TAC may appear. Skipping equal words hides no duplicate, as the line above has already
        // ruled those out.
        foreach (var a in words)
            foreach (var b in words.Where(b => b != a))
            {
                Assert.False(b.Contains(a, StringComparison.Ordinal), $"{a} is inside {b} in level {n}");
                Assert.False(b.Contains(new string(a.Reverse().ToArray()), StringComparison.Ordinal), $"{a} reversed is inside {b} in level {n}");
            }
        Assert.All(level.words, w => Assert.False(string.IsNullOrWhiteSpace(w.meaning), $"{w.word} has no meaning"));
        Assert.False(string.IsNullOrWhiteSpace(level.theme), $"level {n} has no theme");
        Assert.InRange(level.theme.Length, 3, 20);
        // The star times are readings of a clock that counts down, so they must shrink from the
        // first star to the third and stay above zero.
        Assert.True(level.timeForLevel > level.firstStarFallTime && level.firstStarFallTime > level.secondStarFallTime
            && level.secondStarFallTime > level.thirdStarFallTime && level.thirdStarFallTime > 0, $"times of level {n}");
        // The first star falls once the clock has run from timeForLevel down to firstStarFallTime,
        // so that gap is the time for a three-star game. At six seconds a word, 5 words need a gap
        // of at least 30 and 9 words one of 54.
        Assert.True(level.timeForLevel - level.firstStarFallTime >= 6 * words.Count, $"three stars are out of reach in level {n}");
    }

    [Fact]
    public void No_two_levels_share_a_theme()
    {
        var themes = Enumerable.Range(1, 110).Select(n => Level(n).theme).ToList();
        Assert.Equal(themes.Count, themes.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Levels_grow_a_little_longer_and_roomier_through_each_band()
    {
        var levels = Enumerable.Range(1, 110).Select(Level).ToList();
        for (var i = 1; i < levels.Count; i++)
        {
            // A new band may start smaller again, so level 41 is not compared with level 40. Index
            // i holds level i + 1.
            if (levels[i].difficulty != levels[i - 1].difficulty) continue;
            // A single step may lose one word or ten seconds. The last check, of the final level
            // against the first, keeps small losses from adding up to no growth.
            Assert.True(levels[i].words.Count >= levels[i - 1].words.Count - 1, $"level {i + 1} drops words");
            Assert.True(levels[i].timeForLevel >= levels[i - 1].timeForLevel - 10, $"level {i + 1} drops time");
        }
        Assert.True(levels[^1].words.Count > levels[0].words.Count);
    }

    [Fact]
    public void In_a_thousand_seeded_boards_of_each_level_every_word_finds_a_place_nearly_always()
    {
        // The fixed seed makes the run repeatable, so a failure comes back with the same level and
        // word.
        using var game = new TestGame(seed: 2026);
        WordGrid? grid = null;
        game.Load(scene => grid = scene.CreateObject("Grid").Attach<WordGrid>()); // no tile template: placement only
        var placed = new Dictionary<string, int>(StringComparer.Ordinal);
        GameEvents.OnWordPlacedInGrid.Subscribe(info => placed[info.word] = placed.GetValueOrDefault(info.word) + 1);

        // Starts at the largest count so that the first word replaces it. The strict comparison
        // below keeps the earliest word on a tie.
        var worst = (Count: int.MaxValue, Level: 0, Word: "");
        foreach (var n in Enumerable.Range(1, 110))
        {
            var level = Level(n);
            var words = level.words.Select(w => w.word.ToUpperInvariant()).ToList();
            // Counts are kept by word alone, so they are cleared for each level; a word used in
            // two levels would otherwise add up.
            placed.Clear();
            for (var run = 0; run < 1000; run++) grid!.SetWordsForCurrentLevel(words, level.difficulty);
            // A word that was never placed has no entry and counts as 0, so it is still seen as
            // the worst.
            foreach (var w in words)
                if (placed.GetValueOrDefault(w) < worst.Count) worst = (placed.GetValueOrDefault(w), n, w);
        }
        Assert.True(worst.Count >= 990, $"level {worst.Level} places {worst.Word} in only {worst.Count} of 1000 boards");
    }

    /// <summary>
    /// The cases run from broken JSON and an empty file, through missing lists, entries and
    /// letters, to difficulty numbers that are not a usable board.
    /// </summary>
    [Theory]
    [InlineData("{ \"difficulty\": ")]
    [InlineData("")]
    [InlineData("{ \"difficulty\": \"Easy\", \"words\": null }")]
    [InlineData("{ \"difficulty\": \"Easy\", \"words\": [null] }")]
    [InlineData("{ \"difficulty\": \"Easy\", \"words\": [{ \"word\": null }] }")]
    [InlineData("{ \"difficulty\": \"Easy\", \"words\": [{ \"word\": \"\" }] }")]
    [InlineData("{ \"difficulty\": -5, \"words\": [{ \"word\": \"CAT\" }] }")]
    [InlineData("{ \"difficulty\": 100000, \"words\": [{ \"word\": \"CAT\" }] }")]
    public void A_malformed_or_unplayable_record_is_simply_not_there_and_the_game_screen_still_starts(string body)
    {
        var root = Directory.CreateTempSubdirectory("quorvane-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "WordData"));
            File.WriteAllText(Path.Combine(root, "WordData", "Level1.json"), body);
            Assert.Null(GameContent.LevelStore(root).Load<LevelData>("WordData/Level1"));

            var game = new TestGame(levels: GameContent.LevelStore(root));
            // Disposed on leaving the try block, which comes before the finally deletes the folder
            // the game reads from.
            using var _ = game;
            var loaded = new EventLog().Watch(GameEvents.OnLevelLoaded, "loaded");
            game.StartGameScene();
            // The level number stands although no level was announced and no tiles were made.
            Assert.Equal(1, GameEvents.CurrentLevel);
            Assert.Empty(loaded.Entries);
            Assert.Empty(game.Scene.FindAll<LetterTile>());
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void Missing_mistyped_or_escaping_records_are_simply_not_there()
    {
        var root = Directory.CreateTempSubdirectory("quorvane-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "WordData"));
            File.WriteAllText(Path.Combine(root, "WordData", "Level3.json"), "{ \"difficulty\": \"Hard\", \"words\": [{ \"word\": \"CAT\" }] }");
            File.WriteAllText(Path.Combine(root, "secret.json"), "{}");
            var store = GameContent.LevelStore(root);

            Assert.Null(store.Load<LevelData>("WordData/Level4"));
            Assert.Null(store.Load<LevelData>("WordData/../secret"));
            // The record exists and is valid as a level, but asking for it as another type gives
            // null.
            Assert.Null(store.Load<PlayerStats>("WordData/Level3"));
            // The same store does read a good record, so the nulls above do not come from a badly
            // set up folder.
            Assert.Equal(Difficulty.Hard, store.Load<LevelData>("WordData/Level3")!.difficulty);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
