/*
 * Feeds generated requests to PuzzleMaker.Make and checks rules that must hold whatever the words,
 * size, difficulty or seed. Three generators drive three tests: lists that should fit comfortably,
 * lists too long for their board, and lists over so few letters that repeats cannot be avoided.
 * Board and report are judged mainly through BoardReading, which searches every cell and direction
 * itself, so an engine error is not repeated in the check.
 */
using CsCheck;

namespace Quorvane.Tests;

/// <summary>Generated word lists and sizes through the maker, judged by reading the board the slow way.</summary>
public sealed class PuzzlePropertyTests
{
    /// <summary>
    /// Generated words use capitals only. The crowded requests take a slice from the front, so a
    /// size of 3 gives words of A, B and C.
    /// </summary>
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>
    /// Words of any letters filling at most the share of the board a good puzzle fills, kept only when
    /// the list check lets them all through. Filler from the words' letters alone asks for ten letters
    /// or more: from fewer, repeats cannot always be avoided (the test after this one).
    /// </summary>
    private static readonly Gen<PuzzleRequest> Requests =
        Gen.Select(Gen.Int[PuzzleRequest.SmallestSide, PuzzleRequest.LargestSide], Gen.Bool, Gen.Enum<PuzzleDifficulty>(), Gen.ULong, Gen.Bool)
            .SelectMany(t => Gen.String[Gen.Char[Alphabet], 3, Math.Min(t.Item1, 9)].Array[1, t.Item1 * 2]
                .Select(words => new PuzzleRequest([.. words], t.Item1, t.Item2 ? t.Item1 + 1 : t.Item1, t.Item3, t.Item4, t.Item5)))
            .Where(r => r.Words.Sum(w => w.Length) <= QualityReport.FillRatioWarningAbove * r.Columns * r.Rows
                && (!r.FillFromWordLettersOnly || r.Words.SelectMany(w => w).Distinct().Count() >= 10)
                && WordListCheck.Check(r.Words, r.Columns, r.Rows).IsAccepted);

    /// <summary>Words over a handful of letters with filler from those letters only: repeats are everywhere to be made.</summary>
    private static readonly Gen<PuzzleRequest> CrowdedRequests =
        Gen.Select(Gen.Int[6, 10], Gen.Int[2, 5], Gen.ULong)
            .SelectMany(t => Gen.String[Gen.Char[Alphabet[..t.Item2]], 3, 6].Array[1, 6]
                .Select(words => new PuzzleRequest([.. words.Distinct()], t.Item1, t.Item1, PuzzleDifficulty.Hard, t.Item3, FillFromWordLettersOnly: true)));

    [Fact]
    public void Every_word_is_placed_once_and_reads_back_or_is_named_and_no_blocklisted_word_appears()
    {
        Requests.Sample(request =>
        {
            var result = PuzzleMaker.Make(request);
            var board = result.Board;
            var quality = result.Quality;

            Assert.Equal((request.Columns, request.Rows), (board.Columns, board.Rows));
            // Sorting both sides compares them with duplicates counted: a word lost, placed twice,
            // or both placed and named unplaced would fail.
            Assert.Equal(request.Words.Order(), board.Words.Select(w => w.Word).Concat(board.Unplaced).Order());
            Assert.All(board.Words, w => Assert.Equal(w.Word, board.Read(w)));
            Assert.All(board.Words, w => Assert.Contains(w.Direction, BoardDirections.AllowedFor(request.Difficulty)));
            // A placed word must be readable exactly once and an unplaced one not at all, so
            // filler that happens to spell a missing word also fails. A palindrome counts once,
            // since Readings puts the two ends of a stretch in a fixed order.
            Assert.All(request.Words, w => Assert.True((board.Unplaced.Contains(w) ? 0 : 1) == BoardReading.Readings(board, w), $"{w} on\n{board.ToText()}{string.Join("\n", quality.Warnings)} {string.Join(" ", board.Words)}"));
            Assert.Empty(BoardReading.BlockedOutsideWords(board, Blocklist.English));
            // A board with unplaced words need not be clean, so cleanness is demanded only when
            // all were placed.
            Assert.True(quality.IsClean || !quality.AllPlaced, string.Join("\n", quality.Warnings));
            Assert.Equal(board.Unplaced, quality.Unplaced);
            Assert.All(board.Unplaced, w => Assert.Contains(quality.Warnings, text => text.Contains(w, StringComparison.Ordinal)));
            // These words have at most nine letters, so a larger board can always be suggested
            // when something is left out, and no suggestion is made when nothing is.
            Assert.Equal(quality.Unplaced.Count == 0, quality.SuggestedColumns == null);
            AssertSharesAtMostOneCell(board);
            Assert.Equal(board.Words.SelectMany(w => w.Cells).GroupBy(c => c).Count(g => g.Count() > 1), quality.Crossings);
            Assert.Equal(board, PuzzleMaker.Make(request).Board);
        }, iter: 300);
    }

    /// <summary>Lists of long words that a board cannot hold whole.</summary>
    private static readonly Gen<PuzzleRequest> OverfullRequests =
        Gen.Select(Gen.Int[PuzzleRequest.SmallestSide, 12], Gen.Enum<PuzzleDifficulty>(), Gen.ULong)
            .SelectMany(t => Gen.String[Gen.Char[Alphabet], t.Item1 - 2, t.Item1].Array[t.Item1 * 2, t.Item1 * 3]
                .Select(words => new PuzzleRequest([.. words.Distinct()], t.Item1, t.Item1, t.Item2, t.Item3)));

    [Fact]
    public void Words_that_do_not_fit_are_named_and_the_suggested_size_holds_them_all()
    {
        // The lists are too big by design: at side 6 there are at least 12 words of 4 letters or
        // more, 48 letters for 36 cells, before duplicates are dropped.
        OverfullRequests.Sample(request =>
        {
            var result = PuzzleMaker.Make(request);
            var quality = result.Quality;

            Assert.NotEmpty(quality.Unplaced);
            Assert.Equal(request.Words.Count, quality.WordsPlaced + quality.Unplaced.Count);
            Assert.All(quality.Unplaced, w => Assert.Contains(quality.Warnings, text => text.Contains(w, StringComparison.Ordinal)));
            // Null means that no size was offered, which leaves nothing to try; the return ends
            // this sample only, not the test.
            if (quality.SuggestedColumns is not { } side) return;
            Assert.InRange(side, request.Columns + 1, PuzzleRequest.LargestSide);
            // Only the size changes. Words, difficulty and seed carry over, so the suggestion must
            // hold for this very request.
            Assert.Empty(PuzzleMaker.Make(request with { Columns = side, Rows = side }).Quality.Unplaced);
        }, iter: 40);
    }

    [Fact]
    public void The_report_tells_the_truth_about_repeats_even_where_they_cannot_all_be_avoided()
    {
        CrowdedRequests.Sample(request =>
        {
            var result = PuzzleMaker.Make(request);
            var board = result.Board;
            // One reading is expected of a placed word and none of an unplaced one; anything above
            // that is a repeat. An unplaced word spelled by chance therefore belongs in the list
            // with a single reading.
            var repeated = request.Words.Where(w => BoardReading.Readings(board, w) > (board.Unplaced.Contains(w) ? 0 : 1));

            Assert.Equal(repeated.Order(), result.Quality.AccidentalRepeats.Order());
            Assert.All(result.Quality.AccidentalRepeats, w => Assert.Contains(result.Quality.Warnings, text => text.StartsWith(w + " can", StringComparison.Ordinal)));
            Assert.All(board.Words, w => Assert.Equal(w.Word, board.Read(w)));
            // Letters of unplaced words are allowed too, since the comparison takes in the whole
            // request.
            Assert.All(board.Letters, c => Assert.Contains(c, string.Concat(request.Words)));
            AssertSharesAtMostOneCell(board);
        }, iter: 300);
    }

    /// <summary>
    /// Two different straight lines meet in one cell at most, so a pair sharing two or more lies
    /// along the same line and one word partly hides the other. Starting b at a + 1 tests each pair
    /// once and no word against itself.
    /// </summary>
    private static void AssertSharesAtMostOneCell(Board board)
    {
        for (var a = 0; a < board.Words.Count; a++)
        {
            for (var b = a + 1; b < board.Words.Count; b++)
                Assert.True(board.Words[a].Cells.Intersect(board.Words[b].Cells).Count() <= 1, $"{board.Words[a]} and {board.Words[b]} share cells");
        }
    }
}
