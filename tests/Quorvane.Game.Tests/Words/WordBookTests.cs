/*
 * Checks which words the book lists, how its filter and scrolling behave, and that opening it
 * leaves saved progress alone. Most tests put a progress file into an in-memory directory, start
 * at the menu through Menu, go in with OpenBook, then send input and read the screen's state a
 * frame later. One test plays levels to earn the words instead. Expected words come from the
 * game's own level content through Catalogue and WordsOf.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The word book: which words it holds, how typing narrows them, and how it scrolls.</summary>
public sealed class WordBookTests
{
    private const string Progress = "PlayerStats.json";

    /// <summary>
    /// Built from the default content, so the fixed numbers in the tests, such as 735 words in all
    /// and 10 in levels 1 and 2, change when that content does.
    /// </summary>
    private static readonly WordCatalogue Catalogue = new(GameContent.LevelStore(GameContent.DefaultContentRoot));

    /// <summary>
    /// Sorts by character code, the order the book is expected to show. Repeats are kept, so levels
    /// passed together must share no word if the result is to match a list that holds each word
    /// once.
    /// </summary>
    private static List<string> WordsOf(params int[] levels) =>
        levels.SelectMany(l => Catalogue.WordsOf(l)).Select(w => w.Word).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// A test that passes its own data directory can look at the files and the write count
    /// afterwards.
    /// </summary>
    private static TestGame Menu(MemoryDataDirectory? data = null)
    {
        var game = new TestGame(data: data);
        QuorvaneGame.Install(game.Host, GameContent.Silent());
        game.Host.LoadScene(QuorvaneGame.FirstScene);
        game.Player.Step();
        return game;
    }

    /// <summary>
    /// The scene's name is checked first, so a click that leads nowhere fails here and not in the
    /// search for the screen.
    /// </summary>
    private static WordBookScreen OpenBook(TestGame game)
    {
        game.Player.Click(game.Button("WordBookButton"));
        game.Player.Step();
        Assert.Equal("WordBook", game.Scene.Name);
        return game.Find<WordBookScreen>();
    }

    private static string Count(TestGame game) => game.Scene.Roots.Single(r => r.Name == "Canvas").FindChild("Count")!.Get<TextWidget>()!.Text;

    /// <summary>
    /// The characters are all queued before one step, so the whole string reaches the book in a
    /// single frame.
    /// </summary>
    private static void Type(TestGame game, string letters)
    {
        foreach (var c in letters) game.Host.Input.TypeCharacter(c);
        game.Player.Step();
    }

    private static void Press(TestGame game, Key key)
    {
        game.Host.Input.PressKey(key);
        game.Player.Step();
    }

    /// <summary>
    /// Two wins, one repeated win and one skipped level must give the words of levels 1 and 2: the
    /// repeat adds no doubles, and having reached level 4 does not bring in level 3.
    /// </summary>
    [Fact]
    public void It_holds_the_words_of_completed_levels_once_each_even_when_replayed_but_not_of_a_level_skipped_on_time_over()
    {
        using var screen = new PlayScreen();
        screen.FindAllWords();                                  // level 1 won
        screen.Click("LevelCompletePanel/Card/NextButton");
        screen.FindAllWords();                                  // level 2 won
        screen.Click("LevelCompletePanel/Card/ReplayButton");
        screen.FindAllWords();                                  // and won again
        screen.Click("LevelCompletePanel/Card/NextButton");
        Assert.Equal(3, GameEvents.CurrentLevel);
        // Running a tenth of a second past the full time makes sure of time-up with no word found.
        screen.Player.Run(screen.Timer.maxTimeForLevel + 0.1f);
        screen.Click("TimeOverPanel/Card/NextButton");          // level 3 skipped
        Assert.Equal(4, GameEvents.CurrentLevel);

        screen.Game.Host.LoadScene("WordBook");
        screen.Player.Step();
        var book = screen.Game.Find<WordBookScreen>();

        Assert.Equal(WordsOf(1, 2), book.Shown.Select(w => w.Word));
        Assert.Equal("10 of 735 words", Count(screen.Game));
        // Ten words are held but there are four rows, so these are the first four in order. Index
        // 2 in the next lines is therefore CAT.
        Assert.Equal(["APPLE", "BIRD", "CAT", "DOG"], book.rows.Select(r => r.wordText!.Text));
        Assert.Equal("Also: kitty", book.rows[2].synonymsText!.Text);
        // MarkStart points at the word inside the example, so three characters from there must
        // spell cat in either case.
        Assert.Equal("cat", book.rows[2].exampleText!.Text.Substring(book.rows[2].exampleText!.MarkStart, 3).ToLowerInvariant());
    }

    [Fact]
    public void From_the_menu_it_reads_the_progress_file_and_leaves_it_as_it_was()
    {
        var data = new MemoryDataDirectory();
        // The level entries decide the words, in whatever order they stand: maxLevelReached of 4
        // does not bring in levels 2 and 4. The entries for 0 and 999, which have no stars, must
        // add nothing and cause no failure.
        const string text = """{"coins": 5, "maxLevelReached": 4, "levels": [{"level": 3, "starsCollected": 1, "coinsCollected": 30}, """
            + """{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 0, "starsCollected": 0, "coinsCollected": 0}, """
            + """{"level": 999, "starsCollected": 0, "coinsCollected": 0}]}""";
        data.Files[Progress] = text;
        using var game = Menu(data);
        var book = OpenBook(game);

        Assert.Equal(WordsOf(1, 3), book.Shown.Select(w => w.Word));
        Assert.Equal(text, data.Files[Progress]);
        // Comparing the text would miss a rewrite with the same content, so the writes are counted
        // as well.
        Assert.Equal(0, data.Writes);
    }

    /// <summary>
    /// The first text does not parse at all; the second is valid JSON, but an array where the
    /// progress is an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    public void An_unreadable_progress_file_gives_an_empty_book_and_is_not_touched(string text)
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = text;
        using var game = Menu(data);
        var book = OpenBook(game);

        Assert.Empty(book.Shown);
        Assert.Equal("0 of 735 words", Count(game));
        Assert.True(game.Scene.Roots.Single(r => r.Name == "Canvas").FindChild("Empty")!.ShownSelf);
        // No second file, such as a copy of the unreadable one, may appear either.
        Assert.Equal([Progress], data.Files.Keys);
        Assert.Equal(text, data.Files[Progress]);
    }

    [Fact]
    public void Typed_letters_narrow_the_list_backspace_widens_it_and_the_back_key_clears_then_leaves()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = """{"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 2, "starsCollected": 3, "coinsCollected": 90}]}""";
        using var game = Menu(data);
        var book = OpenBook(game);

        // The digit and the space are dropped and p is raised to P. A match may stand anywhere in
        // a word, hence GRAPE.
        Type(game, "p1 ");                     // only letters count
        Assert.Equal("P", book.Filter);
        Assert.Equal(["APPLE", "GRAPE", "PEAR", "PLUM"], book.Shown.Select(w => w.Word));
        // The letters must stand together: APPLE has a P and an E but no PE, so it drops out.
        Type(game, "e");
        Assert.Equal(["GRAPE", "PEAR"], book.Shown.Select(w => w.Word));
        Assert.Equal("2 of your 10 words hold PE", Count(game));
        Type(game, "z");
        Assert.Empty(book.Shown);
        Assert.True(game.Scene.Roots.Single(r => r.Name == "Canvas").FindChild("Empty")!.ShownSelf);
        Press(game, Key.Backspace);
        Assert.Equal("PE", book.Filter);

        // With a filter set, Escape empties it and stays in the book. The second press has nothing
        // to clear and goes to the menu.
        Press(game, Key.Escape);
        Assert.Equal("", book.Filter);
        Assert.Equal(10, book.Shown.Count);
        Press(game, Key.Escape);
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    [Fact]
    public void The_wheel_and_the_keys_scroll_a_row_a_page_or_to_either_end_and_no_further()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = """{"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 2, "starsCollected": 3, "coinsCollected": 90}]}""";
        using var game = Menu(data);
        var book = OpenBook(game);
        // The highest first row that still fills the page: 10 words less 4 rows is 6.
        var last = book.Shown.Count - book.rows.Count;

        Press(game, Key.Down);
        Assert.Equal(1, book.FirstShown);
        Assert.Equal(book.Shown[1].Word, book.rows[0].wordText!.Text);
        // One unit of the wheel moves one row, so 1 becomes 3.
        game.Host.Input.Scroll(-2); // toward the player: down the list
        game.Player.Step();
        Assert.Equal(3, book.FirstShown);
        // A page is 4 rows. 3 + 4 would be 7, so it is held at 6, and the Down after it changes
        // nothing.
        Press(game, Key.PageDown);
        Assert.Equal(last, book.FirstShown);
        Press(game, Key.Down);
        Assert.Equal(last, book.FirstShown);
        Press(game, Key.PageUp);
        Assert.Equal(last - book.rows.Count, book.FirstShown);
        Press(game, Key.End);
        Assert.Equal(last, book.FirstShown);
        Assert.Equal(book.Shown[^1].Word, book.rows[^1].wordText!.Text);
        Press(game, Key.Home);
        Assert.Equal(0, book.FirstShown);
        game.Host.Input.Scroll(1);
        game.Player.Step();
        Assert.Equal(0, book.FirstShown);
    }
}
