/*
 * Drives the word book with keys, wheel and pad, and checks which words its rows show and where
 * the boxes lie. The tests write a progress file where they need words, open the book through the
 * menu, and step a frame after each input before reading the result. FirstShown is the index in
 * Shown of the word in the top row, and it runs from 0 to the word count less the row count.
 * CheckEveryPage walks that whole range and has CheckPage compare the rectangles at each stop.
 */
using Quorvane.Host;
using static Quorvane.Tests.WordBookPlay;

namespace Quorvane.Tests;

/// <summary>The word book's scrolling, and its pages as they lie on the screen.</summary>
public sealed class WordBookScrollTests
{
    [Fact]
    public void The_wheel_and_the_keys_scroll_a_row_a_page_or_to_either_end_and_no_further()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        var book = OpenBook(game);
        // The furthest the list can scroll, with its last word in the bottom row: ten words on
        // four rows give 6.
        var last = book.Shown.Count - book.rows.Count;

        Press(game, Key.Down);
        Assert.Equal(1, book.FirstShown);
        Assert.Equal(book.Shown[1].Word, book.rows[0].wordText!.Text);
        game.Host.Input.Scroll(-2); // toward the player: down the list
        game.Player.Step();
        Assert.Equal(3, book.FirstShown);
        // A page is as many words as there are rows, cut short at the end: from 3 with four rows
        // it would reach 7, and stops at 6.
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
        // A scroll up at the top is held at 0, as a move down was held at the end.
        game.Host.Input.Scroll(1);
        game.Player.Step();
        Assert.Equal(0, book.FirstShown);
    }

    [Fact]
    public void With_the_pad_the_triggers_turn_a_page_and_the_right_stick_scrolls_while_the_d_pad_walks_the_letter_pad()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        var book = OpenBook(game);
        var last = book.Shown.Count - book.rows.Count;
        // The first press brings up the letter pad and the second moves its light, so neither may
        // scroll the list.
        Pad(game, PadButton.DPadDown, PadButton.DPadDown);
        Assert.True(game.Find<LetterPad>().IsShown);
        Assert.Equal(0, book.FirstShown);

        Pad(game, PadButton.RightTrigger);
        // The lesser of the two is taken because a full page may reach past the last place the
        // list can scroll to.
        Assert.Equal(Math.Min(last, book.rows.Count), book.FirstShown);
        Pad(game, PadButton.LeftTrigger);
        Assert.Equal(0, book.FirstShown);
        game.Host.Input.Scroll(-1); // the right stick leant toward the player, as the wheel
        game.Player.Step();
        Assert.Equal(1, book.FirstShown);
        // Scrolling does not count as leaving the pad, unlike a key of the keyboard, which would
        // hide the letters.
        Assert.True(game.Find<LetterPad>().IsShown);
    }

    /// <summary>
    /// Narrowed and widened, a word still shown keeps its row's object, which moves to the word's new place
    /// (so the window can move its pixels); the rows stand in the list's order down the screen.
    /// </summary>
    [Fact]
    public void A_word_still_shown_as_the_filter_changes_keeps_its_row_which_moves_to_its_place()
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = TwoLevels;
        using var game = Menu(data);
        var book = OpenBook(game);
        Type(game, "a"); // APPLE, CAT, GRAPE, PEAR: GRAPE third
        var grape = Showing(book, "GRAPE");
        var third = Top(grape);
        Assert.Equal(2, book.rows.IndexOf(grape));

        Type(game, "p"); // APPLE, GRAPE
        Assert.Same(grape, Showing(book, "GRAPE"));
        // The list of rows is itself reordered: the same row object goes from index 2 to 1 once
        // CAT no longer matches, and its box moves up with it.
        Assert.Equal(1, book.rows.IndexOf(grape));
        Assert.True(Top(grape) < third);
        Assert.Equal(["APPLE", "GRAPE"], book.rows.Where(r => r.Object.ShownSelf).Select(r => r.wordText!.Text));

        Press(game, Key.Backspace);
        Assert.Same(grape, Showing(book, "GRAPE"));
        Assert.Equal(third, Top(grape));
        // Four words match again, and every row is compared, so this also shows that rows hidden
        // by the narrower filter are filled once more.
        Assert.Equal(book.Shown.Take(book.rows.Count).Select(w => w.Word), book.rows.Select(r => r.wordText!.Text));
        // Sorting the tops must change nothing, which proves that the order of the rows list is
        // the order down the screen.
        var tops = book.rows.Select(Top).ToList();
        Assert.Equal(tops.Order(), tops);
    }

    /// <summary>
    /// Single fails the test when no visible row or more than one holds the word. Hidden rows are
    /// passed over, whatever text they still hold.
    /// </summary>
    private static WordBookRow Showing(WordBookController book, string word) =>
        book.rows.Single(r => r.Object.ShownSelf && r.wordText!.Text == word);

    private static float Top(WordBookRow row) => row.Object.Get<UiBox>()!.Rect.y;

    private static void Pad(TestGame game, params PadButton[] buttons)
    {
        // Each press gets a frame of its own, so the same button twice in the list counts as two
        // presses.
        foreach (var b in buttons)
        {
            game.Host.Input.PressPad(b);
            game.Player.Step();
        }
    }

    [Theory]
    [InlineData(1080, 1920, 1920, 1080)]
    [InlineData(1920, 1080, 1080, 1920)]
    public void Every_page_keeps_its_rows_apart_on_the_screen_and_its_thumb_on_the_track_also_after_the_window_turns(
        int width, int height, int turnedWidth, int turnedHeight)
    {
        var data = new MemoryDataDirectory();
        data.Files[Progress] = """{"levels": [{"level": 1, "starsCollected": 3, "coinsCollected": 90}, {"level": 2, "starsCollected": 3, "coinsCollected": 90}, {"level": 3, "starsCollected": 3, "coinsCollected": 90}]}""";
        using var game = Menu(data);
        // The size is set before the book opens, so the first round checks a layout made for that
        // shape and the second one an open book that had to adapt.
        game.Host.SetWindowSize(width, height);
        var book = OpenBook(game);
        CheckEveryPage(game, book);
        game.Host.SetWindowSize(turnedWidth, turnedHeight);
        game.Player.Step();
        CheckEveryPage(game, book);
    }

    private static void CheckEveryPage(TestGame game, WordBookController book)
    {
        // The page is checked before any key is pressed, since scrolling could hide a layout left
        // wrong by the turn. In the second round the book still stands where the first walk ended.
        CheckPage(game, book, "as it stood");
        Press(game, Key.Home);
        // Home has already put the list at 0, so only the later rounds press Down. Both counts are
        // read anew on each round.
        for (var first = 0; first <= book.Shown.Count - book.rows.Count; first++)
        {
            if (first > 0) Press(game, Key.Down);
            CheckPage(game, book, $"from {first}");
        }
    }

    /// <summary>
    /// The pad's keys fill its card in rows of seven, their captions sized to the key, in a book opened in
    /// either shape and after the window turns.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080)]
    [InlineData(1920, 1080, 540, 960)]
    public void The_letter_pad_s_keys_fit_its_card_in_the_shape_opened_in_and_the_next(int width, int height, int nextWidth, int nextHeight)
    {
        using var game = Menu();
        game.Host.SetWindowSize(width, height);
        OpenBook(game);
        var pad = game.Find<LetterPad>();
        // The first round measures the shape the book opened in, and the resize at its end sets up
        // the second. The rectangles are fetched again each time because the turn changes them.
        for (var turn = 0; turn < 2; turn++)
        {
            var card = pad.grid!.Get<UiBox>()!.Rect;
            var keys = pad.keys.Select(k => k.Object.Get<UiBox>()!.Rect).ToList();
            Assert.All(keys, k => Assert.True(Inside(k, card), $"key {k} outside the card {card}"));
            // Keys 0 and 6 share a top edge and key 7 starts below them, which makes seven to a
            // row.
            Assert.Equal(keys[0].y, keys[6].y);
            Assert.True(keys[7].y > keys[0].Bottom);
            var caption = pad.keys[0].Object.GetInTree<TextWidget>()!;
            Assert.True(caption.FontSize < keys[0].height * 0.5f, $"caption {caption.FontSize} on a key of {keys[0].height}");
            game.Host.SetWindowSize(nextWidth, nextHeight);
            game.Player.Step();
        }
    }

    private static void CheckPage(TestGame game, WordBookController book, string page)
    {
        var screen = new Rect(0, 0, game.Host.CanvasSize.x, game.Host.CanvasSize.y);
        var cards = book.rows.Select(r => r.Object.Get<UiBox>()!.Rect).ToList();
        for (var i = 0; i < cards.Count; i++)
        {
            Assert.True(Inside(cards[i], screen), $"row {i + 1} {page} leaves the screen");
            var synonyms = book.rows[i].synonymsText!;
            // A word without synonyms has an empty text, whose box is left out of the check.
            if (synonyms.Text.Length > 0) Assert.True(Inside(synonyms.Object.Get<UiBox>()!.Rect, cards[i]), $"synonyms of row {i + 1} {page}");
            // Starting at i + 1 compares each pair of rows once and no row with itself.
            for (var j = i + 1; j < cards.Count; j++) Assert.False(Overlap(cards[i], cards[j]), $"rows {i + 1} and {j + 1} {page}");
        }
        Assert.True(Inside(book.scrollThumb!.Rect, book.scrollThumb.Object.Parent!.Get<UiBox>()!.Rect), $"thumb {page}");
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one ending at 10 and
    /// one starting at 10 are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    /// <summary>
    /// Half a unit of slack on each side allows for rounding: a left edge at -0.4 still counts as
    /// inside one at 0.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
