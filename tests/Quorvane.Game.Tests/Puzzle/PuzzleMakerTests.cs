namespace Quorvane.Tests;

public sealed class PuzzleMakerTests
{
    private static readonly string[] Fruit = ["APPLE", "BANANA", "CHERRY", "GRAPE", "LEMON", "MANGO", "PEACH", "PEAR", "PLUM", "KIWI"];

    [Fact]
    public void A_list_is_checked_made_into_a_board_and_printed_as_rows_of_letters()
    {
        var check = WordListCheck.Check(["Apple", "Banana", "Crème", "Kiwi", "Plum"], 10, 10);
        Assert.True(check.IsAccepted);
        Assert.Equal(["APPLE", "BANANA", "CREME", "KIWI", "PLUM"], check.AcceptedWords);

        var result = PuzzleMaker.Make(new PuzzleRequest(check.AcceptedWords, 10, 10, PuzzleDifficulty.Medium, Seed: 2026));
        var board = result.Board;

        Assert.True(result.Quality.IsClean);
        Assert.Equal(5, result.Quality.WordsPlaced);
        Assert.All(board.Words, w => Assert.Equal(w.Word, board.Read(w)));
        var lines = board.ToText().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(10, lines.Length);
        Assert.All(lines, l => Assert.Matches("^[A-Z]( [A-Z]){9}$", l));
        Assert.Equal(board, PuzzleMaker.Make(new PuzzleRequest(check.AcceptedWords, 10, 10, PuzzleDifficulty.Medium, Seed: 2026)).Board);
    }

    [Theory]
    [InlineData(PuzzleDifficulty.Easy)]
    [InlineData(PuzzleDifficulty.Medium)]
    [InlineData(PuzzleDifficulty.Hard)]
    public void Words_run_only_in_the_directions_of_the_difficulty_and_spread_over_them(PuzzleDifficulty difficulty)
    {
        var result = PuzzleMaker.Make(new PuzzleRequest(Fruit, 12, 12, difficulty, Seed: 7));
        var allowed = BoardDirections.AllowedFor(difficulty);

        Assert.All(result.Board.Words, w => Assert.Contains(w.Direction, allowed));
        Assert.Equal(allowed.ToHashSet(), result.Board.Words.Select(w => w.Direction).ToHashSet());
        var most = result.Quality.DirectionsUsed.Values.Max();
        Assert.True(most <= (Fruit.Length + allowed.Count - 1) / allowed.Count + 1, $"one direction took {most} of {Fruit.Length} words");
    }

    [Fact]
    public void Words_that_cannot_fit_are_named_with_a_size_that_holds_them()
    {
        // Twenty words of nine letters want 180 cells of a board of 81.
        var words = Enumerable.Range(0, 20).Select(i => new string([.. Enumerable.Range(0, 9).Select(k => (char)('A' + (i * 5 + k * 3) % 26))])).ToArray();
        var result = PuzzleMaker.Make(new PuzzleRequest(words, 9, 9, PuzzleDifficulty.Easy, Seed: 1));

        Assert.NotEmpty(result.Quality.Unplaced);
        Assert.Equal(result.Board.Unplaced, result.Quality.Unplaced);
        Assert.Equal(words.Length, result.Quality.WordsPlaced + result.Quality.Unplaced.Count);
        Assert.NotNull(result.Quality.SuggestedColumns);
        var bigger = result.Quality.SuggestedColumns!.Value;
        Assert.Empty(PuzzleMaker.Make(new PuzzleRequest(words, bigger, bigger, PuzzleDifficulty.Easy, Seed: 1)).Quality.Unplaced);
        Assert.Contains(result.Quality.Warnings, w => w.Contains("did not fit", StringComparison.Ordinal));
    }
}
