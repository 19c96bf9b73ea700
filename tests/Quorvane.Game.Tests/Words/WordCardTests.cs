/*
 * Finds words on a PlayScreen by dragging between a word's end tiles, then reads the card's text
 * widgets, its ShownWord and the boxes on the canvas. Queued pointer events and key presses are
 * followed by a Step or Run before anything is checked, since the screen acts on them as its
 * frames pass. Two tests move the card over the power-up buttons to see who gets the pointer and
 * the Tab key. The last ones change the level's data or the window's size and check the card's
 * layout and what it remembers.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The card shown on each find: what it says, how long it stays, and what it must leave alone.</summary>
public sealed class WordCardTests
{
    /// <summary>
    /// Reads the static WordGrid.Instance, so a PlayScreen must be up first, and a position with no
    /// tile throws here.
    /// </summary>
    private static SceneObject Tile(GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;

    /// <summary>
    /// Drags from the tile of the first letter to that of the last, so the order of gridPositions
    /// decides the direction.
    /// </summary>
    private static void Find(PlayScreen screen, PlacedWordInfo word) =>
        screen.Player.Drag(Tile(word.gridPositions[0]), Tile(word.gridPositions[^1]));

    /// <summary>
    /// Single throws unless exactly one placed word matches, case included.
    /// </summary>
    private static PlacedWordInfo Placed(PlayScreen screen, string word) => screen.Placed.Single(p => p.word == word);

    private static string Text(PlayScreen screen, string part) => screen.Object($"WordCard/{part}").Get<TextWidget>()!.Text;

    private static Rect Box(SceneObject o) => o.Get<UiBox>()!.Rect;

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one ending at x = 10
    /// and one starting at x = 10 give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;

    /// <summary>
    /// A play screen whose card is moved up over the power-ups' low row, as no layout of the game puts it: what
    /// the card does should it ever lie over a button.
    /// </summary>
    private static PlayScreen WithTheCardOverThePowerUps()
    {
        var screen = new PlayScreen();
        // The 1540 is tied to where the power-up strip lies. The tests that use this check the
        // overlap first, so a strip that has moved fails with its own message.
        screen.Object("WordCard").Get<UiBox>()!.Placement = UiPlacement.At(0.5f, 0, 1040, WordCardBuilder.Height, dy: 1540 + WordCardBuilder.Height / 2);
        return screen;
    }

    [Fact]
    public void A_find_shows_the_word_its_part_of_speech_its_meaning_and_its_example_with_the_word_picked_out()
    {
        using var screen = new PlayScreen();
        var card = screen.Game.Find<WordCard>();
        Assert.False(screen.IsShown("WordCard"));

        Find(screen, Placed(screen, "RABBIT"));

        Assert.True(screen.IsShown("WordCard"));
        Assert.Equal(
            ["RABBIT", "noun", "A small animal with long ears and soft fur that moves by hopping.", "The rabbit nibbled a carrot in its hutch."],
            new[] { "Word", "PartOfSpeech", "Meaning", "Example" }.Select(p => Text(screen, p)));
        var example = screen.Object("WordCard/Example").Get<TextWidget>()!;
        // The mark covers the sentence's own spelling: RABBIT is matched without regard to case,
        // at 4 for 6 letters in "The rabbit nibbled".
        Assert.Equal("rabbit", example.Text.Substring(example.MarkStart, example.MarkLength));
        Assert.Equal(ThemeLook.For("Pets").Caption, example.MarkColour); // the level's theme's accent
        Assert.Equal("RABBIT", card.ShownWord);
    }

    /// <summary>
    /// BAKE starts at 4 in "She bakes bread." and the mark runs on to the end of "bakes", hence 5.
    /// CAR occurs only inside "scar" and "oscar", so the answer is (0, 0), the same as for an empty
    /// sentence.
    /// </summary>
    [Theory]
    [InlineData("The rabbit nibbled.", "RABBIT", 4, 6)]
    [InlineData("She bakes bread.", "BAKE", 4, 5)] // the whole inflected word
    [InlineData("A scar on an oscar.", "CAR", 0, 0)] // only where a word begins
    [InlineData("Cat naps.", "CAT", 0, 3)]
    [InlineData("", "CAT", 0, 0)]
    public void The_word_is_found_in_its_sentence_where_a_word_begins(string sentence, string word, int start, int length) =>
        Assert.Equal((start, length), WordMark.In(sentence, word));

    [Fact]
    public void The_card_lies_clear_of_the_board_and_of_the_words_still_to_find()
    {
        using var screen = new PlayScreen();
        Find(screen, screen.Placed[0]);
        var card = Box(screen.Object("WordCard"));
        var view = screen.Game.Scene.View!;
        // A tile is tested by its position alone, turned into canvas units so that it can be
        // compared with the card's box; a label is tested by its whole box.
        foreach (var tile in screen.Game.Scene.FindAll<LetterTile>())
            Assert.False(card.Contains(view.WorldToCanvas(tile.Object.Position)), $"the card covers tile {tile.GridPosition}");
        foreach (var label in screen.Game.Scene.FindAll<WordLabel>())
            Assert.False(Overlap(card, Box(label.Object)), $"the card covers the label {label.word}");
    }

    [Fact]
    public void The_clock_runs_on_and_the_board_takes_the_next_drag_while_the_card_is_up()
    {
        using var screen = new PlayScreen();
        var found = new List<string>();
        GameEvents.OnWordFound.Subscribe(found.Add);
        Find(screen, screen.Placed[0]);
        // Read after the find, so that the second of play below is the only thing that can lower
        // it.
        var bar = screen.BarValue;

        screen.Player.Run(1f);
        Assert.Equal(1f, screen.Clock.TimeScale);
        Assert.True(screen.BarValue < bar, "the time bar stood still under the card");

        // The first card is still up here, so this find has to replace its word as well as reach
        // the board.
        Find(screen, screen.Placed[1]);
        Assert.Equal([screen.Placed[0].word, screen.Placed[1].word], found);
        Assert.Equal(screen.Placed[1].word, screen.Game.Find<WordCard>().ShownWord);
    }

    [Fact]
    public void The_card_goes_after_five_seconds_and_a_found_word_clicked_in_the_list_brings_it_back()
    {
        using var screen = new PlayScreen();
        var card = screen.Game.Find<WordCard>();
        Find(screen, Placed(screen, "CAT"));
        // Checks on both sides of the limit: 0.2 seconds before it the card is still up, and 0.4
        // seconds later it is 0.2 past it and gone.
        screen.Player.Run(WordCard.ShowSeconds - 0.2f);
        Assert.Equal("CAT", card.ShownWord);
        screen.Player.Run(0.4f);
        Assert.Null(card.ShownWord);

        var labels = screen.Game.Scene.FindAll<WordLabel>().ToList();
        // The label of an unfound word has a ButtonWidget too; what differs is that it is not
        // live.
        var dog = labels.Single(l => l.word == "DOG").Get<ButtonWidget>()!;
        Assert.False(dog.IsLive, "a word still to find is a button");
        screen.Player.Click(labels.Single(l => l.word == "CAT").Get<ButtonWidget>()!);
        Assert.Equal("CAT", card.ShownWord);
        Assert.Equal("noun", Text(screen, "PartOfSpeech"));
    }

    [Fact]
    public void Over_the_power_ups_the_card_gives_way_to_the_pointer_coming_near_and_to_any_panel()
    {
        using var screen = WithTheCardOverThePowerUps();
        var card = screen.Game.Find<WordCard>();
        Find(screen, screen.Placed[0]);
        var strip = Box(screen.Object("PowerupStrip/SingleLetterHintButton"));
        Assert.True(Overlap(Box(screen.Object("WordCard")), strip), "this test wants a card over the power-ups");

        // A move to 60 above the button's top edge: near it, but not on it, and with no press.
        screen.Game.Host.Input.Queue(new PointerEvent(PointerEventKind.Move, new Vec2(strip.Centre.x, strip.y - 60)));
        screen.Player.Step();
        Assert.Null(card.ShownWord);

        // Giving way lasts only for that showing: the next find brings the card up again, which
        // the pause panel then has to clear.
        Find(screen, screen.Placed[1]);
        Assert.NotNull(card.ShownWord);
        screen.Click("TopBar/PauseButton");
        Assert.True(screen.IsShown("PausePanel"));
        Assert.Null(card.ShownWord);
    }

    /// <summary>
    /// Collects the names of the buttons that Tab reaches, one press a frame. Twenty presses must
    /// be enough to go round the whole screen, or a missing name would prove nothing; repeats fall
    /// together in the set.
    /// </summary>
    private static HashSet<string> TabRound(PlayScreen screen)
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            screen.Game.Host.Input.PressKey(Key.Tab);
            screen.Player.Step();
            if (screen.Game.Host.Input.Focus.Focused is { } b) seen.Add(b.Object.Name);
        }
        return seen;
    }

    [Fact]
    public void A_click_on_the_card_over_a_power_up_is_the_card_s_and_tab_passes_the_buttons_it_covers()
    {
        using var screen = WithTheCardOverThePowerUps();
        var card = screen.Game.Find<WordCard>();
        Find(screen, screen.Placed[0]);
        var hint = screen.Object("PowerupStrip/SingleLetterHintButton");
        Assert.True(Overlap(Box(screen.Object("WordCard")), Box(hint)), "this test wants a card over the power-ups");

        Assert.DoesNotContain("SingleLetterHintButton", TabRound(screen));
        Assert.Equal(screen.Placed[0].word, card.ShownWord);

        // The balance before the click: if it is unchanged afterwards, the click did not buy the
        // hint under the card.
        var coins = screen.Stats.Coins;
        var at = hint.Get<UiBox>()!.ScreenRect.Centre;
        screen.Game.Host.Input.Queue(new PointerEvent(PointerEventKind.Move, at)); // straight onto the card, as a quick hand goes
        screen.Player.Step();
        Assert.NotNull(card.ShownWord); // it does not slip away from under the pointer aimed at it
        // Press and release go in separate frames, at the same point, to make one click on the
        // card.
        screen.Game.Host.Input.Queue(new PointerEvent(PointerEventKind.Press, at));
        screen.Player.Step();
        screen.Game.Host.Input.Queue(new PointerEvent(PointerEventKind.Release, at));
        screen.Player.Run(0.5f);

        Assert.Null(card.ShownWord);
        Assert.Equal(coins, screen.Stats.Coins);
        // With the card gone the button is back in the Tab order, which shows that only the cover
        // kept it out.
        Assert.Contains("SingleLetterHintButton", TabRound(screen));
    }

    /// <summary>
    /// A meaning of one line (or none) leaves no blank line before the example, which takes the rows it
    /// leaves; under a meaning of two lines the example stays where it was built. So in both shapes, and after
    /// the window turns with the card open.
    /// </summary>
    [Theory]
    [InlineData("A cat.", 1, 540, 960)]
    [InlineData("", 0, 540, 960)]
    [InlineData(LongMeaning, 2, 540, 960)]
    [InlineData("A cat.", 1, 1920, 1080)]
    [InlineData(LongMeaning, 2, 1920, 1080)]
    public void The_example_follows_a_meaning_of_one_line_without_a_blank_line(string meaning, int lines, int width, int height)
    {
        // The level is changed before the screen is built from it; words[0] is CAT, the word found
        // below.
        var level = Levels.Of(Difficulty.Easy, "CAT", "DOG");
        level.words[0].meaning = meaning;
        level.words[0].sentenceUsages = [new SentenceUsage { usageInSentence = "The cat sat on the warm mat by the door.", partOfSpeech = PartOfSpeech.Noun }];
        using var screen = PlayScreen.Of(level);
        var other = width > height ? (540, 960) : (1920, 1080);
        // The shape under test, the other one, then the first again, so the layout is redone both
        // ways with the card open.
        foreach (var (w, h) in new[] { (width, height), other, (width, height) })
        {
            screen.Game.Host.SetWindowSize(w, h);
            screen.Player.Step();
            // Only the first pass needs the find; later passes keep the open card if it is still
            // up.
            if (screen.Game.Find<WordCard>().ShownWord == null) Find(screen, Placed(screen, "CAT"));
            var example = Box(screen.Object("WordCard/Example"));
            // Where the example was built to lie in the window's present shape, before any shift
            // for a short meaning.
            var built = screen.Object("WordCard/Example").Get<Arrangement>()!.Places.For(screen.Game.Host.Shape).In(Box(screen.Object("WordCard")));
            // A line takes 44 * 1.2 = 52.8. With the gap of 4, the example starts 56.8 below the
            // top of a one-line meaning and 4 below that of an empty one.
            var meaningLines = Box(screen.Object("WordCard/Meaning")).y + lines * 44 * 1.2f;
            Assert.Equal(lines < 2 ? meaningLines + 4 : built.y, example.y, 1);
            // The bottom edge stays put, so a short meaning makes the example taller and does not
            // slide it up.
            Assert.Equal(built.Bottom, example.Bottom, 1);
        }
    }

    /// <summary>
    /// Must be a const to serve in InlineData, and long enough to wrap to two lines in both window
    /// shapes.
    /// </summary>
    private const string LongMeaning = "A small domesticated carnivorous mammal with soft fur, a short snout and retractable claws.";

    [Fact]
    public void A_new_level_clears_the_card_and_forgets_what_was_found()
    {
        using var screen = new PlayScreen();
        var card = screen.Game.Find<WordCard>();
        Find(screen, Placed(screen, "CAT"));
        GameEvents.LoadLevel.Raise(2);
        screen.Player.Step();
        Assert.Null(card.ShownWord);
        // CAT was found in the level before, so this would show it if the card still remembered; a
        // word not found is ignored.
        card.ShowFoundWord("CAT");
        Assert.Null(card.ShownWord);
    }
}
