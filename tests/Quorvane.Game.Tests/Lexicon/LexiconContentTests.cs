/*
 * Reads the real lexicon once and holds its content to the rules of the game. Raw gives the file
 * as stored, and Shipped gives it after the loader's filtering, so comparing the two shows any
 * entry the loader dropped. The other tests go through the loaded themes for size, blocked words,
 * card texts and boards that can be made, and the last one checks which source wins when a word's
 * meaning is looked up.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

/// <summary>Checks the shipped lexicon as the level records are checked: every word one a board can hold and a card can explain.</summary>
public sealed class LexiconContentTests
{
    /// <summary>
    /// Shared by the tests of this class; if the file cannot be read, the throw here fails them
    /// all.
    /// </summary>
    private static readonly Lexicon Shipped = LexiconFile.Read(LexiconFile.DefaultPath) ?? throw new InvalidOperationException("The lexicon is missing.");

    /// <summary>
    /// Deserializes the file without the loader's checks, so doubled and unplayable entries are
    /// still counted.
    /// </summary>
    private static LexiconData Raw()
    {
        using var stream = File.OpenRead(LexiconFile.DefaultPath);
        return JsonSerializer.Deserialize(stream, GameJson.Default.LexiconData)!;
    }

    [Fact]
    public void Every_stored_word_survives_the_load_so_none_is_doubled_or_unplayable()
    {
        var raw = Raw();
        // A word stored twice or unfit for a board counts in the raw sum but not in WordCount, so
        // the two differ.
        Assert.Equal(raw.themes.Sum(t => t.words.Count), Shipped.WordCount);
        Assert.Equal(raw.themes.Count, Shipped.Themes.Count);
    }

    [Fact]
    public void There_are_thousands_of_words_in_at_least_forty_themes_of_twenty_five()
    {
        Assert.InRange(Shipped.WordCount, 4000, 10000);
        Assert.True(Shipped.Themes.Count(t => t.Words.Count >= 25) >= 40, "too few themes large enough for a puzzle");
        Assert.All(Shipped.Themes, t => Assert.True(t.Words.Count >= 25, $"{t.Name} has {t.Words.Count} words"));
        Assert.All(Shipped.Themes, t => Assert.InRange(t.Name.Length, 3, 20));
        Assert.All(new[] { PartOfSpeech.Noun, PartOfSpeech.Verb, PartOfSpeech.Adjective },
            pos => Assert.True(Shipped.Themes.SelectMany(t => t.Words).Count(w => w.PartOfSpeech == pos) >= 500, $"few {pos}s"));
    }

    /// <summary>Definitions use these in their plain senses: "of either sex", "horny scales".</summary>
    private static readonly string[] PlainInDefinitions = ["SEX", "HORNY"];

    [Fact]
    public void No_word_and_nothing_its_card_shows_is_blocklisted()
    {
        // Splits a text into runs of letters in upper case, so "ice-cream" is checked as ICE and
        // CREAM.
        static IEnumerable<string> Words(string text) => Regex.Matches(text, "[A-Za-z]+").Select(m => m.Value.ToUpperInvariant());
        foreach (var w in Shipped.Themes.SelectMany(t => t.Words))
        {
            Assert.False(Blocklist.English.Contains(w.Word), $"{w.Word} is blocklisted");
            // The plain-sense exceptions are taken out of the meaning alone; in an example or a
            // synonym they still fail.
            var shown = Words(w.Example).Concat(w.Synonyms.SelectMany(Words)).Concat(Words(w.Meaning).Except(PlainInDefinitions));
            Assert.DoesNotContain(shown, Blocklist.English.Contains);
        }
    }

    [Fact]
    public void Each_word_is_a_fair_puzzle_word_with_a_meaning_and_an_example_that_shows_it()
    {
        var words = Shipped.Themes.SelectMany(t => t.Words).ToList();
        // Capitals A to Z only, from 3 to 12 letters.
        Assert.All(words, w => Assert.Matches("^[A-Z]{3,12}$", w.Word));
        Assert.All(words, w => Assert.True(w.Meaning.Length >= 3 && (char.IsUpper(w.Meaning[0]) || char.IsDigit(w.Meaning[0])) && w.Meaning[^1] is '.' or '!' or '?', $"{w.Word}: \"{w.Meaning}\""));
        Assert.All(words, w => Assert.True(w.Meaning.Length <= Lexicon.LongestMeaning && w.Example.Length <= Lexicon.LongestExample, $"{w.Word} overflows its card"));
        // The word boundary stands only in front, so for CAT the example may say "cats" but not
        // "bobcat". Words without an example are passed over here and counted below.
        Assert.All(words.Where(w => w.Example.Length > 0), w =>
            Assert.True(Regex.IsMatch(w.Example, @"\b" + w.Word, RegexOptions.IgnoreCase), $"{w.Word} is not in \"{w.Example}\""));
        Assert.All(words, w => Assert.DoesNotContain(w.Synonyms, s => string.Equals(s, w.Word, StringComparison.OrdinalIgnoreCase)));
        // More than a third need an example: with 4000 words, 4000 / 3 is 1333, so at least 1334.
        Assert.True(words.Count(w => w.Example.Length > 0) > words.Count / 3, "too few examples");
    }

    [Theory]
    [InlineData(8, PuzzleDifficulty.Easy, 6)]
    [InlineData(12, PuzzleDifficulty.Hard, 10)]
    public void Every_theme_gives_a_clean_board_of_its_most_common_words(int side, PuzzleDifficulty difficulty, int count)
    {
        foreach (var theme in Shipped.Themes)
        {
            var list = new List<string>();
            // Takes words in theme order and keeps one only if the list so far still passes the
            // check with it. A word that clashes is skipped, not fatal, and once the count is
            // reached nothing more is added.
            foreach (var word in theme.Words.Select(w => w.Word))
                if (list.Count < count && WordListCheck.Check([.. list, word], side, side).IsAccepted) list.Add(word);
            Assert.True(list.Count == count, $"{theme.Name} has only {list.Count} words that go together on a {side} board");

            // The fixed seed asks for the same puzzle on each run, so a failure can be repeated.
            var made = PuzzleMaker.Make(new PuzzleRequest(list, side, side, difficulty, Seed: 2026));
            Assert.True(made.Quality.IsClean, $"{theme.Name}: {string.Join(' ', list)} makes no clean {side} board");
        }
    }

    [Fact]
    public void A_level_word_keeps_its_hand_written_meaning_and_another_word_gets_the_lexicons()
    {
        var levels = new WordCatalogue(Quorvane.GameContent.LevelStore(Quorvane.GameContent.DefaultContentRoot));
        var meanings = new WordMeanings(levels, LexiconLoader.Of(Shipped));
        // A word that both sources know, which is what puts their precedence to the test.
        var shared = levels.AllWords.First(w => Shipped.Find(w.Word) != null);
        var other = Shipped.Themes.SelectMany(t => t.Words).First(w => levels.AllWords.All(l => l.Word != w.Word));

        // The very object of the level's record, found from a lower-case spelling.
        Assert.Same(shared.Data, meanings.For(shared.Word.ToLowerInvariant()));
        Assert.Equal(other.Meaning, meanings.For(other.Word)!.meaning);
        Assert.Null(meanings.For("QZXW"));
    }
}
