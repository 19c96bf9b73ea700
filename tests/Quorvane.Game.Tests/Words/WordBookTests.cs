/*
 * Checks which words the book takes from the player's progress, and how typing, the keyboard and
 * the pad change its filter. Progress comes either from levels played through a PlayScreen or from
 * a JSON file put in memory before the menu starts, because the book is opened on what is there by
 * then. Expected words come from the Catalogue of the game's own content through WordsOf, or are
 * spelled out. The other helpers reach the filter's text and caret, or send pad presses one frame
 * at a time.
 */
using Quorvane.Host;
using static Quorvane.Tests.WordBookPlay;

namespace Quorvane.Tests;

/// <summary>The word book: which words it holds and how typing narrows them.</summary>
public sealed class WordBookTests
{
    private static readonly WordCatalogue Catalogue = new(GameContent.LevelStore(GameContent.DefaultContentRoot));

    /// <summary>
    /// Sorted by ordinal value to match the order the book shows. Repeats are not removed, so a
    /// word shared by two of the levels would be expected twice.
    /// </summary>
    private static List<string> WordsOf(params int[] levels) =>
        levels.SelectMany(l => Catalogue.WordsOf(l)).Select(w => w.Word).Order(StringComparer.Ordinal).ToList();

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
        // Running just past the longest time of the level brings up the time-over panel, whose
        // Next button moves on without a win.
        screen.Player.Run(screen.Timer.maxTimeForLevel + 0.1f);
        screen.Click("TimeOverPanel/Card/NextButton");          // level 3 skipped
        Assert.Equal(4, GameEvents.CurrentLevel);

        screen.Game.Host.LoadScene("WordBook");
        screen.Player.Step();
        var book = screen.Game.Find<WordBookController>();

        // An exact match of the lists covers three rules at once: level 1, won twice, gives its
        // words once, level 2 is there, and level 3 is not.
        Assert.Equal(WordsOf(1, 2), book.Shown.Select(w => w.Word));
        Assert.Equal("10 of 735 words", Count(screen.Game));
        Assert.Equal(["APPLE", "BIRD", "CAT", "DOG"], book.rows.Select(r => r.wordText!.Text));
        Assert.Equal("Also: kitty", book.rows[2].synonymsText!.Text);
        // MarkStart is an index into the example's text. The three characters from there must be
        // the word itself, in whatever case the sentence has it.
        Assert.Equal("cat", book.rows[2].exampleText!.Text.Substring(book.rows[2].exampleText!.MarkStart, 3).ToLowerInvariant());
    }

    [Fact]
    public void From_the_menu_it_reads_the_progress_file_and_leaves_it_as_it_was()
    {
        var data = new MemoryDataDirectory();
        // The levels stand out of order, and neither 0 nor 999 adds a word. Level 2 has no entry,
        // so its words stay out although maxLevelReached is 4.
        const string text = """{"coins": 5, "maxLevelReached": 4, "levels": [{"level": 3, "starsCollected": 1, "coinsCollected": 30}, """
            + """{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 0, "starsCollected": 0, "coinsCollected": 0}, """
            + """{"level": 999, "starsCollected": 0, "coinsCollected": 0}]}""";
        data.Files[Progress] = text;
        using var game = Menu(data);
        var book = OpenBook(game);

        Assert.Equal(WordsOf(1, 3), book.Shown.Select(w => w.Word));
        Assert.Equal(text, data.Files[Progress]);
        // Equal text alone would not show a rewrite with the same content, so the writes are
        // counted too.
        Assert.Equal(0, data.Writes);
    }

    /// <summary>
    /// The first text cannot be parsed at all, while the second is valid JSON with an array at its
    /// root where the progress has an object.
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
        // The progress file is still the only one, so no copy or replacement was made beside it.
        Assert.Equal([Progress], data.Files.Keys);
        Assert.Equal(text, data.Files[Progress]);
    }

    private static void Pad(TestGame game, params PadButton[] buttons)
    {
        foreach (var b in buttons)
        {
            game.Host.Input.PressPad(b);
            game.Player.Step();
        }
    }

    [Fact]
    public void With_a_pad_the_menu_s_focus_opens_the_book_its_letter_pad_types_and_deletes_and_B_clears_then_leaves()
    {
        using var game = Menu();
        // FocusedButton may be null before the first press, which counts as not yet there. The
        // guard ends the walk after twelve presses, so a button that cannot be reached fails the
        // test instead of hanging it.
        for (var guard = 0; game.Host.Input.FocusedButton?.Object.Name != "WordBookButton" && guard < 12; guard++)
            Pad(game, PadButton.DPadDown);
        Pad(game, PadButton.A);
        game.Player.Step();
        var book = game.Find<WordBookController>();
        var letters = game.Find<LetterPad>();
        game.Player.Step();
        Assert.True(letters.IsShown);

        // The light starts on A and the keys lie seven to a row, so two moves right reach C. For
        // T, the two diagonal moves go from A to the third row and third column, and three moves
        // right end at the sixth.
        Pad(game, PadButton.DPadRight, PadButton.DPadRight, PadButton.A); // C
        Pad(game, PadButton.DPadLeft, PadButton.DPadLeft, PadButton.A); // A
        Pad(game, PadButton.StickDownRight, PadButton.StickDownRight, PadButton.DPadRight, PadButton.DPadRight, PadButton.DPadRight, PadButton.A); // T
        Assert.Equal("CAT", book.Filter);
        Pad(game, PadButton.DPadDown, PadButton.DPadDown, PadButton.A); // the delete key, under T; the edge holds the light
        Assert.Equal(LetterPad.Delete, letters.keys[letters.Lit].Object.GetInTree<TextWidget>()!.Text);
        Assert.Equal("CA", book.Filter);

        Press(game, Key.Left); // the keyboard: the letter pad goes
        game.Player.Step();
        Assert.False(letters.IsShown);
        // B does one thing at a time: with letters in the filter it only clears them, and with
        // none it leaves the book.
        Pad(game, PadButton.B);
        Assert.Equal("", book.Filter);
        Pad(game, PadButton.B);
        game.Player.Step();
        Assert.Equal(QuorvaneGame.FirstScene, game.Scene.Name);
    }

    [Fact]
    public void Typed_letters_narrow_the_list_backspace_widens_it_and_the_back_key_clears_then_leaves()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        var book = OpenBook(game);

        // The digit and the space are dropped and the letter is held as a capital.
        Type(game, "p1 ");                     // only letters count
        Assert.Equal("P", book.Filter);
        // The letters may stand anywhere in a word, as the P in APPLE and GRAPE shows. Adding E
        // leaves GRAPE and PEAR, the two words with PE in a row.
        Assert.Equal(["APPLE", "GRAPE", "PEAR", "PLUM"], book.Shown.Select(w => w.Word));
        Type(game, "e");
        Assert.Equal(["GRAPE", "PEAR"], book.Shown.Select(w => w.Word));
        Assert.Equal("2 of your 10 words hold PE", Count(game));
        Type(game, "z");
        Assert.Empty(book.Shown);
        Assert.True(game.Scene.Roots.Single(r => r.Name == "Canvas").FindChild("Empty")!.ShownSelf);
        Press(game, Key.Backspace);
        Assert.Equal("PE", book.Filter);

        // The first Escape empties the filter and brings all ten words back; only the second, with
        // nothing to clear, returns to the menu.
        Press(game, Key.Escape);
        Assert.Equal("", book.Filter);
        Assert.Equal(10, book.Shown.Count);
        Press(game, Key.Escape);
        Assert.Equal("MainMenu", game.Scene.Name);
    }

    [Fact]
    public void Letter_keys_typed_as_the_window_sends_them_are_the_filter_s_letters_not_moves_while_the_arrows_still_scroll()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        var book = OpenBook(game);
        var letters = game.Find<LetterPad>();
        Pad(game, PadButton.DPadDown, PadButton.DPadDown); // the first brings the letter pad, the second walks its light
        var lit = letters.Lit;
        // The light must be off the first key, or a move up or left would be stopped by the edge
        // and could not be noticed.
        Assert.NotEqual(0, lit);

        // Both the key press and its character are sent here, so a book that took W, A, S or D as
        // directions would move the light as well as type.
        WindowTyping.Type(game, "wasd");
        Assert.Equal("WASD", book.Filter);
        Assert.Equal(lit, letters.Lit); // W was no move up for the letter pad

        Press(game, Key.Escape);
        Press(game, Key.Down);
        Press(game, Key.Down);
        // Place 2 has room on both sides, so a W or S wrongly taken as a move would show as 1 or
        // 3.
        Assert.Equal(2, book.FirstShown);
        foreach (var key in new[] { Key.W, Key.S, Key.S })
        {
            Press(game, key); // a letter key whose character did not come (a key held with Ctrl, say) is still no move
            Assert.Equal(2, book.FirstShown);
        }
        // Press sends a key without a character, and the filter takes its letters from characters
        // only.
        Assert.Equal("", book.Filter);
        Press(game, Key.Up);
        Assert.Equal(1, book.FirstShown);
    }

    private static TextWidget FilterText(TestGame game) =>
        game.Scene.Roots.Single(r => r.Name == "Canvas").FindChild("Filter")!.FindChild("Text")!.Get<TextWidget>()!;

    /// <summary>
    /// The caret is a bar character within the text itself, made visible by a mark one character
    /// long. A bar under a mark of zero alpha therefore counts as not shown.
    /// </summary>
    private static bool CaretShown(TextWidget filter) =>
        filter.MarkLength == 1 && filter.Text[filter.MarkStart] == '|' && filter.MarkColour.a > 0;

    [Fact]
    public void One_word_found_holds_the_letters_and_the_caret_stands_where_the_next_letter_goes()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        OpenBook(game);
        var filter = FilterText(game);
        // With no letters typed, the caret stands at index 0 and the placeholder follows it.
        Assert.Equal("|" + WordBookController.Placeholder, filter.Text);
        Assert.True(CaretShown(filter) && filter.MarkStart == 0, "no caret before the placeholder");

        Type(game, "plu");
        // The verb follows the count: one word "holds" the letters, two "hold" them.
        Assert.Equal("1 of your 10 words holds PLU", Count(game));
        Assert.Equal("PLU|", filter.Text);
        Assert.True(CaretShown(filter) && filter.MarkStart == 3, "no caret after the letters typed");
        Press(game, Key.Backspace);
        Assert.Equal("PL|", filter.Text);
        Assert.True(CaretShown(filter) && filter.MarkStart == 2, "the caret is not after the letters left");
        Assert.Equal("2 of your 10 words hold PL", Count(game));
    }

    /// <summary>A meaning of one line leaves no blank line under it: the example follows it, and the row is shorter by a line.</summary>
    [Fact]
    public void The_example_follows_the_meaning_whether_it_takes_one_line_or_two()
    {
        var data = new MemoryDataDirectory();
        // Level 105 holds "A book of maps.", level 1 meanings of two lines.
        data.Files[Progress] = """{"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 105, "starsCollected": 3, "coinsCollected": 90}]}""";
        using var game = Menu(data);
        var book = OpenBook(game);
        var measure = game.Host.Services.TextMeasure;
        var lines = new HashSet<int>();
        // Every word is visited, since the length of its meaning decides the layout of its row.
        for (var i = 0; i < book.Shown.Count; i++)
        {
            book.ScrollTo(i);
            game.Player.Step();
            // Near the end the list cannot scroll far enough to put word i on top, so its row is
            // found by its distance from FirstShown. With ten words on four rows, word 8 is in row
            // 2 because the list stops at 6.
            var row = book.rows[Math.Max(0, i - book.FirstShown)];
            var meaning = row.meaningText!;
            // The box holds two lines; a longer meaning shrinks into them.
            var n = Math.Min(2, measure.Lines(meaning.Text, false, meaning.FontSize, meaning.Object.Get<UiBox>()!.Rect.width));
            lines.Add(n);
            // The distance from top to top grows with the lines the meaning takes, so a one-line
            // meaning must bring the example up by one meaningLine.
            var gap = row.exampleText!.Object.Get<UiBox>()!.Rect.y - meaning.Object.Get<UiBox>()!.Rect.y;
            Assert.True(Math.Abs(gap - (n * row.meaningLine + 12.8f)) < 1, $"{meaning.Text}: {n} lines, the example {gap} below");
        }
        // Both line counts must have occurred, or the loop would have passed without testing one
        // of the two cases.
        Assert.Equal([1, 2], lines.Order());
    }
}
