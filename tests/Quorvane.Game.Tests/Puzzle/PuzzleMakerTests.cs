/*
 * Runs PuzzleMaker.Make on chosen word lists, sizes and seeds, then compares the board it returns
 * with the quality report that comes with it. Where the report makes a claim about the board, such
 * as crossings, fill or blocklisted words, the tests mostly count it again from the cells or
 * through BoardReading. Seeds are fixed, so a failure repeats, but a change to the order or number
 * of draws can move the pinned board and the seed-dependent results.
 */
namespace Quorvane.Tests;

public sealed class PuzzleMakerTests
{
    private static readonly string[] Fruit = ["APPLE", "BANANA", "CHERRY", "GRAPE", "LEMON", "MANGO", "PEACH", "PEAR", "PLUM", "KIWI"];

    [Fact]
    public void A_list_is_checked_made_into_a_board_and_printed_as_rows_of_letters()
    {
        // The check returns the words in capitals and without accents, in the order given, and
        // that list, not the typed one, goes to the maker.
        var check = WordListCheck.Check(["Apple", "Banana", "Crème", "Kiwi", "Plum"], 10, 10);
        Assert.True(check.IsAccepted);
        Assert.Equal(["APPLE", "BANANA", "CREME", "KIWI", "PLUM"], check.AcceptedWords);

        var result = PuzzleMaker.Make(new PuzzleRequest(check.AcceptedWords, 10, 10, PuzzleDifficulty.Medium, Seed: 2026));
        var board = result.Board;

        Assert.True(result.Quality.IsClean);
        Assert.Equal(5, result.Quality.WordsPlaced);
        Assert.All(board.Words, w => Assert.Equal(w.Word, board.Read(w)));
        // The whole chain pinned: a seed must name this board in every later release.
        Assert.Equal(
            """
            Y T E C I B V W I O
            R H T E K A U I I I
            A N Q D A N P L U M
            P K O A A A L A D E
            O I I L S N T C E N
            H L R W O A R D U O
            P R A E I E A O I O
            A G P W M E U E H I
            C U N E A P P L E S
            H H D E H R T T N S

            """, board.ToText());
        // Positions are (column, row) of the first letter. CREME starts at (7, 4) and steps
        // down-left through (6, 5), (5, 6) and (4, 7) to (3, 8).
        Assert.Equal(["APPLE from (4, 8) Right", "BANANA from (5, 0) Down", "CREME from (7, 4) DownLeft", "KIWI from (1, 3) DownRight", "PLUM from (6, 2) Right"],
            board.Words.Select(w => w.ToString()));
        Assert.Equal(board, PuzzleMaker.Make(new PuzzleRequest(check.AcceptedWords, 10, 10, PuzzleDifficulty.Medium, Seed: 2026)).Board);
    }

    [Theory]
    [InlineData(PuzzleDifficulty.Easy)]
    [InlineData(PuzzleDifficulty.Medium)]
    [InlineData(PuzzleDifficulty.Hard)]
    public void Words_run_only_in_the_directions_of_the_difficulty_and_spread_over_them(PuzzleDifficulty difficulty)
    {
        // Ten words are enough to use all eight directions of Hard at least once, which the set
        // comparison below demands.
        var result = PuzzleMaker.Make(new PuzzleRequest(Fruit, 12, 12, difficulty, Seed: 7));
        var allowed = BoardDirections.AllowedFor(difficulty);

        Assert.All(result.Board.Words, w => Assert.Contains(w.Direction, allowed));
        Assert.Equal(allowed.ToHashSet(), result.Board.Words.Select(w => w.Direction).ToHashSet());
        var most = result.Quality.DirectionsUsed.Values.Max();
        // An even share rounded up, plus one. For ten words that allows 6 with two directions, 4
        // with four and 3 with eight.
        Assert.True(most <= (Fruit.Length + allowed.Count - 1) / allowed.Count + 1, $"one direction took {most} of {Fruit.Length} words");
    }

    [Fact]
    public void Words_that_cannot_fit_are_named_with_a_size_that_holds_them()
    {
        // Twenty words of nine letters want 180 cells of a board of 81.
        var words = Enumerable.Range(0, 20).Select(i => new string([.. Enumerable.Range(0, 9).Select(k => (char)('A' + (i * 5 + k * 3) % 26))])).ToArray();
        // The first letters step by 5 modulo 26, which does not repeat within twenty words, so all
        // the words differ and none can be turned away as a duplicate.
        var result = PuzzleMaker.Make(new PuzzleRequest(words, 9, 9, PuzzleDifficulty.Easy, Seed: 1));

        Assert.NotEmpty(result.Quality.Unplaced);
        Assert.Equal(result.Board.Unplaced, result.Quality.Unplaced);
        // Every word asked for is either placed or named as unplaced, so the two counts add up to
        // twenty.
        Assert.Equal(words.Length, result.Quality.WordsPlaced + result.Quality.Unplaced.Count);
        Assert.NotNull(result.Quality.SuggestedColumns);
        var bigger = result.Quality.SuggestedColumns!.Value;
        // The suggestion is tested by making the board again as a square of that side with the
        // same words, difficulty and seed.
        Assert.Empty(PuzzleMaker.Make(new PuzzleRequest(words, bigger, bigger, PuzzleDifficulty.Easy, Seed: 1)).Quality.Unplaced);
        Assert.Contains(result.Quality.Warnings, w => w.Contains("did not fit", StringComparison.Ordinal));
    }

    [Fact]
    public void Filler_that_spells_a_blocklisted_word_is_drawn_again_but_a_word_that_holds_one_is_kept()
    {
        // Common English runs, so that frequency-drawn filler spells them all the time.
        var blocklist = new Blocklist(["THE", "AND", "ING", "ENT", "ION", "HER", "TER", "EST", "ERS", "ATI", "TIO", "HAT"]);
        string[] words = ["PLUM", "KIWI", "MELON", "GUAVA", "PAPAYA", "LYCHEE", "QUINCE", "DAMSON", "WHATNOT"];
        for (ulong seed = 0; seed < 20; seed++)
        {
            var result = PuzzleMaker.Make(new PuzzleRequest(words, 15, 15, PuzzleDifficulty.Hard, seed), blocklist);

            // Stretches wholly inside a placed word are left out here, so the HAT in WHATNOT does
            // not count against the board.
            Assert.Empty(BoardReading.BlockedOutsideWords(result.Board, blocklist));
            Assert.Empty(result.Quality.BlockedWordsFound);
            Assert.True(result.Quality.IsClean);
            // Shows that the exemption was really used: HAT is still on the board and starts on a
            // cell of WHATNOT. Single also fails if WHATNOT was not placed exactly once.
            Assert.Contains(BoardReading.Find(result.Board, "HAT"), f => result.Board.Words.Single(w => w.Word == "WHATNOT").IndexOf(f.First) >= 0);
        }
    }

    [Fact]
    public void Filler_follows_english_letter_frequency_or_only_the_letters_of_the_words()
    {
        var counts = new int[26];
        var wordLettersOnly = true;
        for (ulong seed = 0; seed < 20; seed++)
        {
            var english = PuzzleMaker.Make(new PuzzleRequest(["QUIZ"], 20, 20, PuzzleDifficulty.Easy, seed)).Board;
            foreach (var letter in english.Letters) counts[letter - 'A']++;
            var own = PuzzleMaker.Make(new PuzzleRequest(["QUIZ", "JAZZ"], 20, 20, PuzzleDifficulty.Easy, seed, FillFromWordLettersOnly: true)).Board;
            // One foreign letter on any board turns the flag false for good. The string holds the
            // distinct letters of QUIZ and JAZZ.
            wordLettersOnly &= own.Letters.All("QUIZJA".Contains);
        }
        // 8,000 cells: E takes about one in eight, Z about one in 1,400.
        Assert.InRange(counts['E' - 'A'], 800, 1250);
        // QUIZ itself puts one Z on each of the twenty boards, and the filler adds about six more,
        // so some 26 are expected and 40 leaves room for chance.
        Assert.InRange(counts['Z' - 'A'], 0, 40);
        Assert.True(counts['T' - 'A'] > counts['K' - 'A'] * 5);
        Assert.True(wordLettersOnly);
    }

    [Fact]
    public void A_crowded_board_warns_of_its_fill_and_counts_its_crossings()
    {
        string[] words = ["ORANGE", "BANANA", "CHERRY", "APRICOT", "AVOCADO", "PUMPKIN", "LEMON", "MANGO", "PEACH", "OLIVE"];
        var result = PuzzleMaker.Make(new PuzzleRequest(words, 8, 9, PuzzleDifficulty.Hard, Seed: 3));
        var quality = result.Quality;

        Assert.Contains(quality.Warnings, w => w.Contains("fill", StringComparison.Ordinal));
        // Grouping by cell counts a cell once however many words pass through it, so three words
        // meeting in one cell make one crossing.
        var shared = result.Board.Words.SelectMany(w => w.Cells).GroupBy(c => c).Count(g => g.Count() > 1);
        Assert.True(shared > 0);
        // A crossing is one cell of the board, not one for each word through it.
        Assert.Equal(result.Board.Words.SelectMany(w => w.Cells).Distinct().Count() / 72.0, quality.FillRatio, 6);
        // The words have 59 letters for 72 cells. Adding up their lengths would give 59 / 72,
        // about 0.82, and each shared cell brings the true ratio below that.
        Assert.True(quality.FillRatio < words.Sum(w => w.Length) / 72.0);
        Assert.Equal(shared, quality.Crossings);
        Assert.Equal(quality.WordsPlaced, quality.DirectionsUsed.Values.Sum());
    }

    /// <summary>
    /// One side too small, one too large, two rows taller than wide, and one row shorter. CAT fits
    /// across all of these, so only the size can be the cause of the refusal.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(21, 21)]
    [InlineData(10, 12)]
    [InlineData(10, 9)]
    public void Sizes_outside_6_to_20_square_or_one_row_taller_are_refused(int columns, int rows) =>
        Assert.Throws<ArgumentException>(() => PuzzleMaker.Make(new PuzzleRequest(["CAT"], columns, rows, PuzzleDifficulty.Easy, 1)));

    [Fact]
    public void Words_the_maker_cannot_use_are_named_and_none_is_dropped_in_silence()
    {
        var result = PuzzleMaker.Make(new PuzzleRequest(["CAT", "cat", "CAT", "DOG"], 6, 6, PuzzleDifficulty.Easy, 1));

        Assert.Equal(["CAT", "DOG"], result.Board.Words.Select(w => w.Word));
        // WordsAsked counts the list as it came, with the lower-case entry and the second CAT,
        // though only two words reach the board.
        Assert.Equal(4, result.Quality.WordsAsked);
        Assert.Contains(result.Quality.Warnings, w => w.Contains("\"cat\"", StringComparison.Ordinal));
        Assert.Contains(result.Quality.Warnings, w => w.Contains("CAT is twice", StringComparison.Ordinal));
        // Twenty-two letters are longer than the largest side of 20, so no size can be suggested
        // and SuggestedColumns stays null.
        var tooLong = PuzzleMaker.Make(new PuzzleRequest(["ABCDEFGHIJKLMNOPQRSTUV"], 6, 6, PuzzleDifficulty.Easy, 1)).Quality;
        Assert.Equal(["ABCDEFGHIJKLMNOPQRSTUV"], tooLong.Unplaced);
        Assert.Null(tooLong.SuggestedColumns);
        Assert.Contains(tooLong.Warnings, w => w.Contains("no board up to 20", StringComparison.Ordinal));
    }

    [Fact]
    public void A_word_that_starts_another_never_hides_along_it_and_its_second_reading_is_reported()
    {
        for (ulong seed = 0; seed < 30; seed++)
        {
            var result = PuzzleMaker.Make(new PuzzleRequest(["CATS", "CAT", "STAR"], 6, 6, PuzzleDifficulty.Hard, seed));
            var cats = result.Board.Words.Single(w => w.Word == "CATS");
            var cat = result.Board.Words.Single(w => w.Word == "CAT");

            // CAT may cross CATS in one cell, but lying on its first three letters would leave the
            // player no second word to find.
            Assert.True(cat.Cells.Intersect(cats.Cells).Count() <= 1, $"CAT lies along CATS with seed {seed}");
            Assert.Equal(["CAT"], result.Quality.AccidentalRepeats);
            Assert.Contains(result.Quality.Warnings, w => w.StartsWith("CAT can be read inside", StringComparison.Ordinal));
            // One reading is CAT's own place and the other lies inside CATS, which no redraw of
            // filler can remove. Were CAT hidden along CATS, both would be the same stretch and
            // count once.
            Assert.Equal(2, BoardReading.Readings(result.Board, "CAT"));
        }
    }
}
