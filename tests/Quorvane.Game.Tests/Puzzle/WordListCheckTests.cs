/*
 * Runs typed words through WordListCheck.Check and compares the entries it returns, found by their
 * place in the typed list, with the expected folded form, acceptance and problem text. The two
 * theories share a small Blocklist, so their offensive-word cases do not hang on the shipped list,
 * which the last test reads directly and then through the check.
 */
namespace Quorvane.Tests;

public sealed class WordListCheckTests
{
    /// <summary>
    /// The hyphenated entry has to catch the typed word Blatter, so the hyphen must not count in
    /// matching.
    /// </summary>
    private static readonly Blocklist Rude = new(["gronk", "blat-ter"]);

    [Theory]
    [InlineData("crème brûlée", "CREME BRULEE", false)]
    [InlineData("Crème", "CREME", true)]
    [InlineData("straße", "STRASSE", true)]
    [InlineData("Œuvre", "OEUVRE", true)]
    [InlineData(" Łódź ", "LODZ", true)]
    [InlineData("ÆGIR", "AEGIR", true)]
    public void Typed_words_are_folded_to_plain_capitals_and_shown_so(string typed, string folded, bool accepted)
    {
        // Folding trims the ends, as in " Łódź " to LODZ, but keeps the space inside CREME BRULEE,
        // so that row is folded and still refused.
        var entry = WordListCheck.Check([typed], 12, 12, Rude).Entries.Single();
        Assert.Equal(folded, entry.Folded);
        Assert.Equal(accepted, entry.IsAccepted);
        Assert.True(entry.IsChangedByFolding);
    }

    [Theory]
    [InlineData(new[] { "CAT", "DOG" }, 0, null)]
    [InlineData(new[] { "RHINOCEROS" }, 0, "RHINOCEROS is too long: it has 10 letters, and the longest line of a 8 x 9 board holds 9.")]
    [InlineData(new[] { "OX" }, 0, "OX is too short: a word needs at least 3 letters.")]
    [InlineData(new[] { "R2D2" }, 0, "\"R2D2\" has characters that are not letters A to Z: 2")]
    [InlineData(new[] { "ICE CREAM" }, 0, "\"ICE CREAM\" has characters that are not letters A to Z:  ")]
    [InlineData(new[] { "  " }, 0, "This entry is empty.")]
    [InlineData(new[] { "Lion", "LION" }, 1, "LION is already in the list.")]
    [InlineData(new[] { "lion", "gronk" }, 1, "GRONK is on the list of offensive words and cannot be used.")]
    [InlineData(new[] { "Blatter" }, 0, "BLATTER is on the list of offensive words and cannot be used.")]
    [InlineData(new[] { "CAT", "CATERPILLAR" }, 0, "CAT can be read inside CATERPILLAR, so it would be found twice.")]
    [InlineData(new[] { "STOP", "SPOTS", "POTS" }, 2, "POTS can be read inside SPOTS, so it would be found twice.")]
    [InlineData(new[] { "LEVEL", "EVE" }, 1, "EVE can be read inside LEVEL, so it would be found twice.")]
    [InlineData(new[] { "STAR", "RATS" }, 0, null)]
    [InlineData(new[] { "STAR", "RATS" }, 1, "RATS can be read inside STAR, so it would be found twice.")]
    [InlineData(new[] { "KND", "HEEOZOZB", "DNK" }, 2, "DNK can be read inside KND, so it would be found twice.")]
    [InlineData(new[] { "NOON", "RADAR" }, 0, null)]
    public void Each_refused_word_gets_a_reason_the_screen_can_show(string[] typed, int index, string? reason)
    {
        var result = WordListCheck.Check(typed, 8, 9, Rude);
        // Words are read backwards as well. Of two mirrored words the later one is refused: STAR
        // passes at index 0 and RATS fails at index 1. CAT is refused although CATERPILLAR, with
        // 11 letters, is itself too long for the line of 9.
        var entry = result.Entries[index];
        // With no reason expected the entry must have no problems at all; otherwise other problems
        // may stand beside the expected one.
        if (reason == null) Assert.Empty(entry.Problems);
        else Assert.Contains(reason, entry.Problems);
        Assert.Equal(result.Entries.Where(e => e.IsAccepted).Select(e => e.Folded), result.AcceptedWords);
        Assert.Equal(result.Entries.All(e => e.IsAccepted), result.IsAccepted);
    }

    [Fact]
    public void The_shipped_english_list_is_read_whole_as_capital_words()
    {
        var english = Blocklist.English;
        Assert.True(english.Words.Count > 200, $"only {english.Words.Count} words were read");
        Assert.All(english.Words, w => Assert.Matches("^[A-Z]{3,}$", w));
        Assert.True(english.Contains("XXX"));
        // No list is passed here, and xxx must still be refused as offensive.
        Assert.Contains(WordListCheck.Check(["xxx"], 10, 10).Entries[0].Problems, p => p.Contains("offensive", StringComparison.Ordinal));
    }
}
