/*
 * Checks the words page that opens from the win and time-over panels. Level builds a record with
 * predictable meanings, Rows reads back the lines in view, and the tests play until one of the two
 * panels appears before opening the page. After a win the page lists the whole level; after
 * time-up it lists the found words, or a notice when there are none. The last test measures the
 * layout with nine long entries.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The words page of the result panels: every word after a win, the words found after time runs out.</summary>
public sealed class RecapTests
{
    /// <summary>
    /// Star times are fractions of the level time, which keeps them in falling order and inside the
    /// level even when it lasts 3 s: 2.1, 1.5 and 0.9.
    /// </summary>
    private static LevelData Level(float seconds, params string[] words)
    {
        var record = Levels.Of(Difficulty.Easy, words);
        foreach (var w in record.words) w.meaning = $"the meaning of {w.word.ToLowerInvariant()}";
        record.timeForLevel = seconds;
        record.firstStarFallTime = seconds * 0.7f;
        record.secondStarFallTime = seconds * 0.5f;
        record.thirdStarFallTime = seconds * 0.3f;
        return record;
    }

    /// <summary>
    /// Words and meanings are two parallel lists joined by index. Rows not in view are dropped, so
    /// text left in an unused row does not count.
    /// </summary>
    private static List<(string Word, string Meaning)> Rows(PlayScreen screen)
    {
        var recap = screen.Game.Find<WordRecap>();
        return recap.wordTexts.Zip(recap.meaningTexts).Where(p => p.First.Object.ShownInTree)
            .Select(p => (p.First.Text, p.Second.Text)).ToList();
    }

    /// <summary>
    /// The lookup goes through the static WordGrid.Instance, so a play screen must already be up.
    /// </summary>
    private static SceneObject Tile(GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;

    [Fact]
    public void After_a_win_the_words_page_gives_every_word_of_the_level_with_its_meaning_and_back_returns_to_the_panel()
    {
        using var screen = new PlayScreen(Levels.Store(Level(100, "CAT", "DOG", "OWL")));
        screen.FindAllWords();
        Assert.True(screen.IsShown("LevelCompletePanel"));

        screen.Click("LevelCompletePanel/Card/WordsButton");

        Assert.True(screen.IsShown("WordsPage"));
        Assert.Equal(WordRecap.AllWordsTitle, screen.Object("WordsPage/Card/Title").Get<TextWidget>()!.Text);
        // Equal compares in sequence, so the order of the rows is checked too.
        Assert.Equal([("CAT", "the meaning of cat"), ("DOG", "the meaning of dog"), ("OWL", "the meaning of owl")], Rows(screen));
        // The back key must close the page alone. The panel under it stays up, so the page can be
        // opened again and closed by its own button.
        screen.Player.PressBack();
        Assert.False(screen.IsShown("WordsPage"));
        Assert.True(screen.IsShown("LevelCompletePanel"));
        screen.Click("LevelCompletePanel/Card/WordsButton");
        screen.Click("WordsPage/Card/BackButton");
        Assert.False(screen.IsShown("WordsPage"));
    }

    [Fact]
    public void After_time_runs_out_the_words_page_gives_only_the_words_found_and_says_so_when_there_are_none()
    {
        using var screen = new PlayScreen(Levels.Store(Level(3, "CAT", "DOG", "OWL")));
        var dog = screen.Placed.Single(p => p.word == "DOG");
        screen.Player.Drag(Tile(dog.gridPositions[0]), Tile(dog.gridPositions[^1]));
        // This is longer than the level's whole 3 s, so time-up comes however long the drag took.
        screen.Player.Run(3.1f);
        Assert.True(screen.IsShown("TimeOverPanel"));

        screen.Click("TimeOverPanel/Card/WordsButton");
        Assert.Equal(WordRecap.FoundWordsTitle, screen.Object("WordsPage/Card/Title").Get<TextWidget>()!.Text);
        Assert.Equal([("DOG", "the meaning of dog")], Rows(screen));
        Assert.False(screen.IsShown("WordsPage/Card/None"));

        screen.Click("WordsPage/Card/BackButton");
        // Replaying must forget DOG: the second run finds nothing, so a row listed after it would
        // be left over from the first.
        screen.Click("TimeOverPanel/Card/ReplayButton");
        screen.Player.Run(3.1f);
        screen.Click("TimeOverPanel/Card/WordsButton");
        Assert.Empty(Rows(screen));
        Assert.True(screen.IsShown("WordsPage/Card/None"));
    }

    [Fact]
    public void A_level_of_nine_long_meanings_keeps_every_row_on_the_card()
    {
        var words = new[] { "ONE", "TWO", "SIX", "TEN", "CAT", "DOG", "OWL", "EMU", "ELK" };
        var level = Level(100, words);
        // Five copies of 21 characters and four spaces make 109 characters per meaning. They
        // replace the text from Level before the record is stored.
        foreach (var w in level.words) w.meaning = string.Join(' ', Enumerable.Repeat("a rather long meaning", 5));
        using var screen = new PlayScreen(Levels.Store(level));
        screen.FindAllWords();
        screen.Click("LevelCompletePanel/Card/WordsButton");
        var card = screen.Object("WordsPage/Card").Get<UiBox>()!.Rect;
        var back = screen.Object("WordsPage/Card/BackButton").Get<UiBox>()!.Rect;
        // The text's parent is the row's box, and the whole row has to fit, not just its text.
        var rows = screen.Game.Find<WordRecap>().meaningTexts.Select(t => t.Object.Parent!.Get<UiBox>()!.Rect).ToList();

        Assert.Equal(9, Rows(screen).Count);
        // y grows downward: a row may start no higher than the card's top edge and end no lower
        // than the button's top edge.
        Assert.All(rows, r => Assert.True(r.y >= card.y && r.Bottom <= back.y, $"a row at {r} leaves the card or meets the button"));
        // The banner's room is at the bottom of the canvas, so the card must end above it.
        Assert.True(card.Bottom <= Canvas.ReferenceHeight - AdsBuilder.BannerRoom, "the card runs under the banner");
    }
}
