/*
 * Checks that ShareCode turns a PuzzleRequest into a short typed code and back without loss, and
 * refuses damaged codes with a reason. CsCheck generators supply random recipes and random text,
 * while Animals is the fixed recipe for the length, damage and typing tests. Pinned codes and a
 * pinned board hold both the code format and PuzzleMaker's output still: a change to either that
 * breaks codes already handed out fails here. Decode reports bad input in its result, whereas
 * Encode throws ArgumentException for a recipe it cannot accept.
 */
using CsCheck;

namespace Quorvane.Tests;

public sealed class ShareCodeTests
{
    /// <summary>
    /// Capitals only, and no longer than the largest side, so the generated words stay within what
    /// Encode accepts.
    /// </summary>
    private static readonly Gen<string> Words = Gen.Char['A', 'Z'].Array[1, PuzzleRequest.LargestSide].Select(c => new string(c));

    /// <summary>
    /// Boards are square or one row taller, the two shapes used here as valid. Seeds come from the
    /// full 64-bit range or from 0 to 100,000, so that small values, rare in the full range, are
    /// tried as well.
    /// </summary>
    private static readonly Gen<PuzzleRequest> Recipes = Gen.Select(
        Words.List[1, 40], Gen.Int[PuzzleRequest.SmallestSide, PuzzleRequest.LargestSide], Gen.Bool,
        Gen.Int[0, 2].Select(i => new[] { PuzzleDifficulty.Easy, PuzzleDifficulty.Medium, PuzzleDifficulty.Hard }[i]),
        Gen.OneOf(Gen.ULong, Gen.ULong[0, 100_000]), Gen.Bool,
        (words, side, tall, difficulty, seed, fill) => new PuzzleRequest(words, side, tall ? side + 1 : side, difficulty, seed, fill));

    /// <summary>
    /// Also the recipe of the first pinned code, so changing a word, the size or the seed here
    /// breaks that pin.
    /// </summary>
    private static readonly PuzzleRequest Animals = new(
        ["GIRAFFE", "ZEBRA", "ELEPHANT", "LION", "TIGER", "MONKEY", "HIPPO", "RHINO", "CHEETAH", "LEOPARD",
         "BUFFALO", "GAZELLE", "HYENA", "MEERKAT", "OSTRICH"], 15, 15, PuzzleDifficulty.Hard, 20261231);

    [Fact]
    public void Every_recipe_comes_back_the_same_from_its_code_and_from_the_code_typed_in_lower_case()
    {
        Recipes.Sample(recipe =>
        {
            var code = ShareCode.Encode(recipe);
            AssertSame(recipe, ShareCode.Decode(code).Request);
            AssertSame(recipe, ShareCode.Decode(code.ToLowerInvariant()).Request);
        }, iter: 2000, threads: 1);
    }

    [Theory]
    [InlineData(20261231UL)]
    [InlineData(ulong.MaxValue)] // a seed hashed from a date takes all 64 bits
    public void Fifteen_words_of_a_class_list_make_a_code_under_120_characters(ulong seed)
    {
        var code = ShareCode.Encode(Animals with { Seed = seed });
        // The limit is exclusive: 119 characters pass and 120 fail.
        Assert.True(code.Length < 120, $"{code.Length} characters: {code}");
    }

    [Fact]
    public void A_daily_board_named_by_its_date_has_a_code_that_rebuilds_it()
    {
        var daily = Animals with { Seed = BoardRandom.SeedFor(new DateOnly(2027, 1, 1)) };
        var code = ShareCode.Encode(daily);
        Assert.True(code.Length < 120, $"{code.Length} characters");
        // The boards are compared, not the recipes, since the same board is what a player who
        // types the code must get.
        Assert.Equal(PuzzleMaker.Make(daily).Board, PuzzleMaker.Make(ShareCode.Decode(code).Request!).Board);
    }

    [Fact]
    public void Any_one_character_changed_to_any_other_is_refused()
    {
        var code = ShareCode.Encode(Animals);
        // The 32 symbols of a code: the digits and the capitals without I, L, O and U. That gives
        // 31 wrong symbols to try at each position.
        const string symbols = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
        for (var i = 0; i < code.Length; i++)
            foreach (var other in symbols.Where(s => s != code[i]))
            {
                var typed = code[..i] + other + code[(i + 1)..];
                var decoded = ShareCode.Decode(typed);
                Assert.True(decoded.Request == null, $"'{typed}' was read as {decoded.Request}");
                // A refusal must also carry a message to show the player.
                Assert.False(string.IsNullOrEmpty(decoded.Problem));
            }
    }

    [Fact]
    public void A_code_missing_a_character_with_one_extra_or_two_swapped_is_refused()
    {
        var code = ShareCode.Encode(Animals);
        for (var i = 0; i < code.Length; i++)
        {
            Assert.Null(ShareCode.Decode(code.Remove(i, 1)).Request);
            Assert.Null(ShareCode.Decode(code.Insert(i, "7")).Request);
            // Swapping two equal neighbours gives the same valid code back, so such pairs are left
            // out, and the last character has no neighbour to swap with.
            if (i + 1 < code.Length && code[i] != code[i + 1])
                Assert.Null(ShareCode.Decode(code[..i] + code[i + 1] + code[i] + code[(i + 2)..]).Request);
        }
    }

    [Fact]
    public void Any_text_at_all_is_read_or_refused_without_a_throw()
    {
        Gen.String.Sample(text =>
        {
            var decoded = ShareCode.Decode(text);
            // Exactly one of the two is null: a result is either a request or a problem, not both
            // and not neither.
            Assert.True((decoded.Request == null) != (decoded.Problem == null));
        }, iter: 5000, threads: 1);
        // Random text nearly always holds a character no code has. Text made only of code symbols,
        // from empty to 200 long, gets past that check to the decoding behind it. Here the only
        // demand is that nothing throws.
        Gen.Char["0123456789ABCDEFGHJKMNPQRSTVWXYZ"].Array[0, 200].Sample(chars => ShareCode.Decode(new string(chars)), iter: 5000, threads: 1);
    }

    /// <summary>
    /// The exact wording is compared. The last row uses only permitted symbols, so it gets past the
    /// character check and fails on the code as a whole.
    /// </summary>
    [Theory]
    [InlineData("", "Type or paste a code first.")]
    [InlineData("   ", "Type or paste a code first.")]
    [InlineData("ABCU", "A code has no 'U': check that character.")]
    [InlineData("AB#C", "A code has no '#': check that character.")]
    [InlineData("ABCDEFGH", "That code does not check out: a character is wrong, missing or extra.")]
    public void A_code_that_cannot_be_read_says_why(string typed, string problem) =>
        Assert.Equal(new DecodedShareCode(null, problem), ShareCode.Decode(typed));

    /// <summary>
    /// Two separate lists with the same words are not equal under record equality, so the words are
    /// compared one by one and then emptied on both sides to compare the other fields.
    /// </summary>
    private static void AssertSame(PuzzleRequest expected, PuzzleRequest? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(expected.Words, actual.Words);
        Assert.Equal(expected with { Words = [] }, actual with { Words = [] });
    }

    [Fact]
    public void A_code_read_aloud_survives_dashes_spaces_and_the_look_alike_letters()
    {
        var code = ShareCode.Encode(Animals);
        // Groups of five are joined by dashes, then zeros become the letter O and ones a small L:
        // the first group, Q1H8G, is typed QlH8G. The code of Animals holds both digits, so both
        // replacements take effect.
        var typed = string.Join("-", code.Chunk(5).Select(c => new string(c)))
            .Replace('0', 'O').Replace('1', 'l');
        AssertSame(Animals, ShareCode.Decode(typed).Request);
    }

    // Codes handed out by an earlier release must open the same puzzle in every later one.
    public static TheoryData<string, PuzzleRequest> Pinned => new()
    {
        { "Q1H8GCMDZ9D92BRP2EZC3ZWEM44CHQGHN3JNV39FG879VFGF9RBQPWRRASSPR0A9GE8FPJ5SXEEZD6BKW9ZWCWGE7M68EG27RJHF6M5PR4G0", Animals },
        { "VK2MC8801CJHQFW4G0", new PuzzleRequest(["CAT", "DOG"], 6, 7, PuzzleDifficulty.Easy, 0) },
        { "SXHYJF3ZZZZZZZZZZZZZZVRQZSZRKZZZKZVVJZF1V0AENNRXZ62ZWZ6EK7VZV2D280", new PuzzleRequest(["QUIZ", "JAZZ", "XYLOPHONE", "ABCDEFGHIJKLMNOPQRST"], 20, 20, PuzzleDifficulty.Medium, ulong.MaxValue, true) },
        { "4P4FEACJYJKW2QHQF6WQZKRQ4G", new PuzzleRequest(["WORD"], 10, 11, PuzzleDifficulty.Hard, 0x2F4A7C15E3779B97) },
    };

    [Theory]
    [MemberData(nameof(Pinned))]
    public void Codes_of_earlier_releases_keep_opening_the_same_puzzle(string code, PuzzleRequest recipe)
    {
        // Both directions are pinned: old codes must still open, and the same recipe must still
        // give the very same code.
        Assert.Equal(code, ShareCode.Encode(recipe));
        AssertSame(recipe, ShareCode.Decode(code).Request);
    }

    [Fact]
    public void A_pinned_code_rebuilds_the_same_board_letter_for_letter()
    {
        // This is the pinned recipe of CAT and DOG on 6 columns by 7 rows, hence the 42 letters of
        // PinnedBoard.
        var request = ShareCode.Decode("VK2MC8801CJHQFW4G0").Request!;
        var board = PuzzleMaker.Make(request).Board;
        Assert.Equal(PinnedBoard, board.Letters);
        Assert.Equal(board, PuzzleMaker.Make(ShareCode.Decode(ShareCode.Encode(request)).Request!).Board);
    }

    private const string PinnedBoard = "EOTLDSUWNNONNHMOGECTAITOCATNNNQYRTTITYARGO";

    /// <summary>
    /// Each row departs from a valid recipe: sides of 5 and 21, two extra rows, an accented letter,
    /// small letters, an empty word and one of 21 letters.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "CAT")]
    [InlineData(21, 21, "CAT")]
    [InlineData(10, 12, "CAT")]
    [InlineData(10, 10, "CAFÉ")]
    [InlineData(10, 10, "cat")]
    [InlineData(10, 10, "")]
    [InlineData(10, 10, "ABCDEFGHIJKLMNOPQRSTU")]
    public void A_recipe_no_board_could_have_is_refused_a_code(int columns, int rows, string word) =>
        Assert.Throws<ArgumentException>(() => ShareCode.Encode(new PuzzleRequest([word], columns, rows, PuzzleDifficulty.Easy, 1)));
}
