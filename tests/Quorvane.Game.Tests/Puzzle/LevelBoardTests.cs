using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The levels' boards, made as values, against the way they were made before: same seed, same board.</summary>
public sealed class LevelBoardTests
{
    private static readonly IResourceStore Store = GameContent.LevelStore(GameContent.DefaultContentRoot);

    private static (int N, List<string> Words) Record(int level)
    {
        var data = Store.Load<LevelData>($"WordData/Level{level}") ?? throw new InvalidOperationException($"Level {level} is missing.");
        return ((int)data.difficulty, data.words.Select(w => w.word.ToUpperInvariant()).ToList());
    }

    [Fact]
    public void A_thousand_seeds_over_the_110_records_give_the_old_boards_draw_for_draw()
    {
        var mended = new List<int>();
        for (var seed = 0; seed < 1000; seed++)
        {
            var (n, words) = Record(seed % 110 + 1);
            var oldDraws = new RecordingRandom(seed);
            var reference = new ReferenceLevelBoard(n, oldDraws);
            reference.Generate(words);
            var newDraws = new RecordingRandom(seed);
            var builder = new LevelBoardBuilder(n, new HostBoardDraws(newDraws));
            var placed = words.Select(builder.PlaceWord).OfType<PlacedWord>().ToList();
            builder.Fill();

            Assert.Equal(reference.Placed.Select(p => (p.Word, p.Cells)), placed.Select(p => (p.Word, p.Cells.Select(c => new GridCoord(c.Column, c.Row)).ToList())),
                new PlacementComparer());
            Assert.Equal(oldDraws.Draws, newDraws.Draws);
            var before = builder.ToBoard();
            for (var x = 0; x < n; x++)
                for (var y = 0; y <= n; y++) Assert.Equal(reference.Grid[x, y], before.LetterAt(x, y));

            if (builder.MendBlocked(Blocklist.English) == 0)
            {
                Assert.Equal(oldDraws.Draws.Count, newDraws.Draws.Count);
                Assert.Equal(before, builder.ToBoard());
                continue;
            }
            // The one case allowed to differ: the old fill spelled a blocklisted word. Only filler
            // changes, and only by draws after all of the old ones.
            mended.Add(seed);
            var wordCells = placed.SelectMany(p => p.Cells).ToHashSet();
            Assert.Contains(BoardReading.BlockedOutsideWords(before, Blocklist.English), b => !b.Cells.All(wordCells.Contains));
            var after = builder.ToBoard();
            // What is left, if anything, the level's own words spell across each other: no redraw reaches it.
            Assert.All(BoardReading.BlockedOutsideWords(after, Blocklist.English), b => Assert.All(b.Cells, c => Assert.Contains(c, wordCells)));
            Assert.Equal(oldDraws.Draws, newDraws.Draws.Take(oldDraws.Draws.Count));
            Assert.True(newDraws.Draws.Count > oldDraws.Draws.Count);
            for (var i = 0; i < before.Letters.Length; i++)
            {
                if (before.Letters[i] != after.Letters[i]) Assert.DoesNotContain(new BoardCell(i % n, i / n), wordCells);
            }
            Assert.Equal(before.Words, after.Words);
        }
        // The mend is rare but real on these boards; if it never ran, the check above proved nothing of it.
        Assert.NotEmpty(mended);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(40, 11)]
    [InlineData(81, 5)]
    [InlineData(110, 2)]
    public void The_game_screen_shows_the_old_board_for_the_seed(int level, int seed)
    {
        var (n, words) = Record(level);
        var random = new RecordingRandom(seed);
        using var game = new TestGame(random: random);
        game.Load(scene => BoardBuilder.Build(scene, []));
        var placed = new List<PlacedWordInfo>();
        GameEvents.OnWordPlacedInGrid.Subscribe(placed.Add);
        var prelude = random.Draws.ToList();

        GameEvents.CreateGridWithWords.Raise(words, (Difficulty)n);

        var replay = new SeededRandom(seed);
        foreach (var (min, max, _) in prelude) replay.Range(min, max);
        var reference = new ReferenceLevelBoard(n, replay);
        reference.Generate(words);
        var grid = WordGrid.Instance!;
        var board = grid.CurrentBoard!;
        Assert.Equal(reference.Placed.Select(p => p.Word), placed.Select(p => p.word));
        Assert.Equal(reference.Placed.Select(p => p.Cells), placed.Select(p => p.gridPositions));
        var mended = random.Draws.Count > prelude.Count + reference.Draws;
        for (var x = 0; x < n; x++)
        {
            for (var y = 0; y <= n; y++)
            {
                Assert.Equal(board.LetterAt(x, y), grid.GetTileAtPosition(new GridCoord(x, y))!.Letter);
                if (!mended) Assert.Equal(reference.Grid[x, y], board.LetterAt(x, y));
            }
        }
    }

    [Fact]
    public void A_fill_that_spells_a_blocklisted_word_is_redrawn_with_extra_draws_but_a_word_that_holds_one_stays()
    {
        var blocklist = new Blocklist(["gronk"]);
        // No word: column 0 is filled bottom up with G R O N K E, the rest with E, then come the extra draws.
        var draws = new ScriptedDraws([.. "GRONK", .. Enumerable.Repeat('E', 25), .. "ABCDF"]);
        var builder = new LevelBoardBuilder(5, draws);
        builder.Fill();

        Assert.Equal(1, builder.MendBlocked(blocklist));
        Assert.Equal("ABCDFE", string.Concat(Enumerable.Range(0, 6).Select(y => builder.LetterAt(0, y))));
        Assert.Equal(35, draws.Used);

        // AGRONK placed from (0, 0) to the right: the word itself spells it, and no draw can change that.
        var placing = new ScriptedDraws([0, 0, 1, 0, .. Enumerable.Repeat((int)'E', 36)]);
        var level = new LevelBoardBuilder(6, placing);
        Assert.NotNull(level.PlaceWord("AGRONK"));
        level.Fill();
        Assert.Equal(0, level.MendBlocked(blocklist));
        Assert.Equal(40, placing.Used);
    }
}
