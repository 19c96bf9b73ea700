/*
 * Follows a level from its record to its completion in the running game scene: words are placed in
 * the grid, listed as labels, found by dragging, hinted at and counted. The tests drive it with
 * events such as LoadLevel and OnWordFound or with pointer drags, and watch other events for the
 * result. Subscriptions to placements are made before the load whose words a test needs, because
 * the events are raised while the board is built.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class LevelFlowTests
{
    /// <summary>
    /// Returns a live list that goes on filling as words are placed. It is not cleared between
    /// levels, so it holds the words of each level loaded after this call.
    /// </summary>
    private static List<PlacedWordInfo> WatchPlacements()
    {
        var placed = new List<PlacedWordInfo>();
        GameEvents.OnWordPlacedInGrid.Subscribe(placed.Add);
        return placed;
    }

    /// <summary>
    /// Drags over the word's tiles from first letter to last. The grid is looked up at the time of
    /// the call, so the word must belong to the board now shown.
    /// </summary>
    private static void Find(TestGame game, PlacedWordInfo word) =>
        game.Player.Drag(word.gridPositions.Select(c => WordGrid.Instance!.GetTileAtPosition(c)!.Object).ToArray());

    /// <summary>
    /// Leaves out labels that are destroyed but still returned by the scene, so an earlier level's
    /// words do not mix with the current ones.
    /// </summary>
    private static List<WordLabel> Labels(TestGame game) =>
        game.Scene.FindAll<WordLabel>().Where(l => !l.IsDestroyed).ToList();

    [Fact]
    public void Record_words_in_lower_case_reach_the_grid_the_list_and_the_found_set_in_capitals()
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "owl", "Bee")));
        var placed = WatchPlacements();
        var found = new List<string>();
        GameEvents.OnWordFound.Subscribe(found.Add);
        game.StartGameScene();

        Assert.Equal(["OWL", "BEE"], placed.Select(p => p.word));
        Assert.Equal(["OWL", "BEE"], Labels(game).Select(l => l.GetWord()));
        Find(game, placed[0]);
        Assert.Equal(["OWL"], found);
        Assert.Equal(new Rgba(0.5f, 0.5f, 0.5f, 1), Labels(game)[0].labelText!.Colour);
    }

    [Fact]
    public void Finding_every_placed_word_completes_the_level_once_with_the_lists_already_cleared()
    {
        // HIPPOPOTAMUS has twelve letters and does not fit an Easy board, while CAT is listed and
        // placed twice. Finding CAT once and DOG once must therefore be enough to complete the
        // level.
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "CAT", "HIPPOPOTAMUS", "DOG", "CAT")));
        var placed = WatchPlacements();
        game.StartGameScene();
        var completions = 0;
        var hintsDuringCompletion = 0;
        GameEvents.AnimateTile.Subscribe((_, _) => hintsDuringCompletion++);
        // Asks for a hint from inside the completion event. A level manager that still held its
        // words could answer by animating tiles, so a count of 0 shows the lists were emptied
        // first.
        GameEvents.OnLevelComplete.Subscribe(() =>
        {
            completions++;
            GameEvents.OnHintRequested.Raise(HintType.FullWord);
        });

        Assert.Equal(["CAT", "DOG", "CAT"], placed.Select(p => p.word));
        Find(game, placed[0]);
        Assert.Equal(0, completions);
        Find(game, placed[1]);

        Assert.Equal(1, completions);
        Assert.Equal(0, hintsDuringCompletion);
        Assert.Equal(["CAT", "DOG", "CAT"], Labels(game).Select(l => l.GetWord()));
        Assert.Equal(Rgba.Hex(0xF2F5FC), Labels(game)[2].labelText!.Colour); // only the first of two labels greys
    }

    [Fact]
    public void A_level_word_that_was_not_placed_counts_as_found_but_never_completes_the_level()
    {
        // Nine letters are too many for an Easy board, so level 1 places nothing at all and level
        // 2 places only CAT.
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "ELEPHANTS"), Levels.Of(Difficulty.Easy, "ELEPHANTS", "CAT")));
        var placed = WatchPlacements();
        var completions = 0;
        GameEvents.OnLevelComplete.Subscribe(() => completions++);
        game.StartGameScene();

        // The grid accepts any level word traced in the filler, placed or not.
        GameEvents.OnWordFound.Raise("ELEPHANTS");
        Assert.Equal(0, completions);

        GameEvents.LoadLevel.Raise(2);
        GameEvents.OnWordFound.Raise("ELEPHANTS");
        Find(game, placed.Single(p => p.word == "CAT"));
        // The unplaced word neither completed the level when it was reported nor held it back:
        // finding CAT did it, and once only.
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(HintType.SingleLetter)]
    [InlineData(HintType.FullWord)]
    public void A_hint_points_at_an_unfound_word_from_its_first_letter(HintType type)
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "CAT", "DOG")));
        var placed = WatchPlacements();
        game.StartGameScene();
        // With CAT found, DOG is the only word left to hint at, so the expected cells are known.
        Find(game, placed[0]);
        var hinted = new List<List<GridCoord>>();
        // Copies the cells, so the record cannot change if the sender reuses its list.
        GameEvents.AnimateTile.Subscribe((cells, effect) => hinted.Add([.. cells]));

        GameEvents.OnHintRequested.Raise(type);
        var dog = placed[1].gridPositions;
        Assert.Equal(type == HintType.SingleLetter ? [dog[0]] : dog, Assert.Single(hinted));
    }

    [Fact]
    public void A_level_request_forgets_the_old_level_before_the_new_one_is_built()
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "CAT", "DOG"), Levels.Of(Difficulty.Medium, "EMU")));
        game.StartGameScene();
        // Watching starts after level 1 is built, so the list holds only level 2's word and Single
        // below is valid.
        var placed = WatchPlacements();
        GameEvents.LoadLevel.Raise(2);
        Assert.Equal(["EMU"], Labels(game).Select(l => l.GetWord()));
        // Counts the tiles under the grid, so any left from the Easy board would push the number
        // above 72.
        Assert.Equal(72, WordGrid.Instance!.Object.Children.Count(c => c.Name == "LetterTile"));

        // The level manager kept the new level's words, not none: finding the one word completes it.
        var completions = 0;
        GameEvents.OnLevelComplete.Subscribe(() => completions++);
        Find(game, placed.Single());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_request_asks_for_the_numbered_record_and_sets_the_level_after_announcing_it_even_when_missing()
    {
        var store = Levels.Store(Levels.Of(Difficulty.Easy, "CAT"));
        using var game = new TestGame(levels: store);
        game.StartGameScene();
        var seen = new List<string>();
        GameEvents.OnLevelLoaded.Subscribe(_ => seen.Add($"loaded while {GameEvents.CurrentLevel}"));
        GameEvents.OnCurrentLevelUpdated.Subscribe(v => seen.Add($"level {v}"));

        GameEvents.LoadLevel.Raise(1);
        GameEvents.LoadLevel.Raise(0);
        GameEvents.LoadLevel.Raise(-1);

        // The first request was made by the scene as it started, before the test subscribed, so it
        // has no entry in the list of events below.
        Assert.Equal(["WordData/Level1", "WordData/Level1", "WordData/Level0", "WordData/Level-1"], store.Requests);
        Assert.Equal(["loaded while 1", "level 1", "level 0", "level -1"], seen);
        Assert.Equal(-1, GameEvents.CurrentLevel);
    }

    [Fact]
    public void The_selection_display_hides_only_once_its_animation_is_back_in_its_default_state()
    {
        using var game = new TestGame(levels: Levels.Store(Levels.Of(Difficulty.Easy, "CAT")));
        game.StartGameScene();
        var display = game.Find<WordListDisplay>();
        var machine = display.wordSelectionAnimator!;

        // Pressing and releasing on one tile selects a single letter, which is no word of the
        // level and so starts the wrong-word animation.
        game.Player.PressOn(WordGrid.Instance!.GetTileAtPosition(new(0, 7))!.Object);
        Assert.True(machine.Object.ShownSelf);
        Assert.Equal(1, display.wordText!.Text.Length);
        game.Player.ReleaseOn(WordGrid.Instance!.GetTileAtPosition(new(0, 7))!.Object);
        Assert.Equal(WordListDisplay.WrongWordSelectedAnim, machine.CurrentStateName);

        var hiddenAt = -1f;
        // Stops on the first frame that finds the display hidden, so the state checked below is
        // the one it had at that moment. The one-second limit keeps the loop from running on.
        for (var t = 0f; t < 1f && hiddenAt < 0; t += game.Player.FrameTime)
        {
            game.Player.Step();
            if (!machine.Object.ShownSelf) hiddenAt = machine.TimeInState;
        }
        Assert.Equal(WordListDisplay.WordSelectionDisplayDefAnim, machine.CurrentStateName);
        Assert.Equal("", display.wordText.Text);
    }
}
