/*
 * Opens the level selector in a running game scene and reads its pages, arrows, stars, locks and
 * focus. Start writes the player's record into the loaded scene and Open then clicks the levels
 * button; the order matters because the selector turns to its page from that record when it opens.
 * Page gives one text for each level shown, its number with three star marks or "lock", so a whole
 * page is compared at once. The later tests follow what closing, choosing a level and the arrow
 * keys do to the clock, the pause panel and the load event.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public sealed class LevelSelectorTests
{
    /// <summary>
    /// Results are given as level and stars and may skip levels. The record is replaced after the
    /// scene has started and before the selector is opened.
    /// </summary>
    private static TestGame Start(int maxLevelReached = 1, params (int level, int stars)[] results)
    {
        var game = new TestGame().StartGameScene();
        var stats = game.Assets!.PlayerStats;
        stats.maxLevelReached = maxLevelReached;
        stats.levels = results.Select(r => new LevelInfo { level = r.level, starsCollected = r.stars }).ToList();
        return game;
    }

    /// <summary>
    /// Goes through the real button, so it also pauses the game as in play. It can be called again
    /// after the selector has been closed.
    /// </summary>
    private static LevelSelector Open(TestGame game)
    {
        game.Player.Click(game.Button("LevelsButton"));
        var selector = game.Find<LevelSelector>();
        Assert.True(selector.Object.ShownSelf, "the levels button opens the selector");
        return selector;
    }

    private static string Caption(LevelSelector s) => s.pageNoText!.Text;

    [Fact]
    public void A_fresh_record_opens_page_one_with_only_level_one_open_and_no_stars()
    {
        using var game = Start();
        Assert.False(game.Find<LevelSelector>().Object.ShownSelf);

        var selector = Open(game);

        Assert.Equal("1", Caption(selector));
        // A page holds 15 levels: level 1 open with no stars, and 14 locks.
        Assert.Equal(["1:---", .. Enumerable.Repeat("lock", 14)], selector.Page());
        Assert.False(selector.leftArrowButton!.Interactable);
        Assert.True(selector.rightArrowButton!.Interactable);
    }

    [Theory]
    [InlineData(15, "1", 14, "15:---")]
    [InlineData(16, "2", 0, "16:---")]
    [InlineData(30, "2", 14, "30:---")]
    [InlineData(31, "3", 0, "31:---")]
    [InlineData(111, "8", 4, "110:---")] // every level completed
    [InlineData(121, "8", 4, "110:---")] // a stored number past the game: the last real page, no level 121
    [InlineData(int.MaxValue, "8", 4, "110:---")]
    public void Opening_turns_to_the_page_of_the_highest_level_reached(int reached, string caption, int index, string face)
    {
        using var game = Start(reached);
        var selector = Open(game);
        Assert.Equal(caption, Caption(selector));
        // With 15 to a page, level 16 is the first of page 2. Numbers past the game fall back to
        // level 110: seven pages hold 105 levels, so it is the fifth on page 8, index 4.
        Assert.Equal(face, selector.Page()[index]);
    }

    [Fact]
    public void Stars_are_looked_up_by_level_number_and_the_level_to_play_next_has_none_but_is_marked()
    {
        // Level 3 was let run out and skipped: it has no entry, and level 4's entry is not shown on it.
        using var game = Start(5, (1, 3), (2, 1), (4, 2), (5, 3), (6, 3));
        var selector = Open(game);
        // Level 5 has a stored 3 stars but shows none, being the level to play next, and level 6
        // stays locked in spite of its entry.
        Assert.Equal(["1:***", "2:*--", "3:---", "4:**-", "5:---", .. Enumerable.Repeat("lock", 10)], selector.Page());
        Assert.Equal([5], selector.levelUIs.Where(b => b.IsMarkedNext).Select(b => int.Parse(b.levelText!.Text)));
    }

    [Fact]
    public void A_level_let_run_out_and_skipped_shows_no_stars_and_the_next_one_shows_its_own()
    {
        var store = new MemoryResourceStore();
        // Seven levels are made though six are played, so that finishing level 6 has a next level
        // to open.
        for (var n = 1; n <= 7; n++)
        {
            var record = Levels.Of(Difficulty.Easy, "CAT", "DOG");
            // One second on the clock lets level 5 run out within the 1.1 seconds played below.
            if (n == 5) record.timeForLevel = 1;
            store.Add($"WordData/Level{n}", record);
        }
        using var screen = new PlayScreen(store, ads: new AdSettings { HasInterstitial = false });
        for (var level = 1; level <= 6; level++)
        {
            Assert.Equal(level, GameEvents.CurrentLevel);
            if (level == 5)
            {
                screen.Player.Run(1.1f);
                screen.Click("TimeOverPanel/NextButton");
                continue;
            }
            screen.FindAllWords(); // at once: all three stars kept
            screen.Player.Run(1f);
            screen.Click("LevelCompletePanel/NextButton");
        }
        // The skipped level leaves no entry at all, so the stars that follow cannot be matched by
        // their place in the list.
        Assert.DoesNotContain(screen.Stats.LevelsCompleted, r => r.level == 5);

        var selector = Open(screen.Game);

        Assert.Equal(["1:***", "2:***", "3:***", "4:***", "5:---", "6:***", "7:---"], selector.Page().Take(7));
        // Index 6 is level 7, reached but not yet played.
        Assert.True(selector.levelUIs[6].IsMarkedNext);
    }

    [Fact]
    public void Locked_levels_keep_their_number_under_the_lock_and_the_caption_has_the_page_count_beside_it()
    {
        using var game = Start(3);
        var selector = Open(game);
        Assert.Equal("lock", selector.Page()[4]);
        Assert.Equal("5", selector.levelUIs[4].lockedLevelText!.Text);
        Assert.Equal("1", Caption(selector));
        // 110 levels at 15 to a page fill 7 pages and part of an eighth.
        Assert.Equal("of 8", selector.pageCountText!.Text);
    }

    [Fact]
    public void Stars_outside_one_to_three_show_empty()
    {
        using var game = Start(4, (1, 0), (2, 4), (3, -1));
        // A count of 4 is not cut down to 3, nor -1 raised to 1: both show as no stars.
        Assert.Equal(["1:---", "2:---", "3:---", "4:---"], Open(game).Page().Take(4));
    }

    [Theory]
    [InlineData(110, "8", 5)]
    [InlineData(30, "2", 15)] // a multiple of the page: no extra page
    [InlineData(31, "3", 1)]
    [InlineData(7, "1", 7)]
    public void The_last_page_shows_only_levels_up_to_the_last_and_the_arrows_stop_at_the_ends(int maxLevels, string lastCaption, int onLastPage)
    {
        using var game = new TestGame();
        // Set before the scene starts, which is why this test does not use Start.
        GameEvents.MaxLevels = maxLevels;
        game.StartGameScene();
        game.Assets!.PlayerStats.maxLevelReached = maxLevels;
        var selector = Open(game);
        var right = selector.rightArrowButton!;
        var left = selector.leftArrowButton!;
        // With a single page both arrows are dead, so the left one is expected to work only when
        // there are more.
        var multiPage = lastCaption != "1";

        void AssertOnLastPage()
        {
            Assert.Equal(lastCaption, Caption(selector));
            Assert.Equal(onLastPage, selector.Page().Count);
            Assert.Equal($"{maxLevels}:---", selector.Page()[^1]);
            Assert.False(right.Interactable);
            Assert.Equal(multiPage, left.Interactable);
        }

        AssertOnLastPage();
        game.Player.Click(right);
        // A disabled button swallows the click, so the handler is also called directly: it must
        // stop at the last page by itself.
        selector.OnRightArrowPressed();
        AssertOnLastPage();

        // Ten clicks are more than the seven that eight pages need, so the extra ones press
        // against the end.
        for (var i = 0; i < 10; i++) game.Player.Click(left);
        selector.OnLeftArrowPressd();
        Assert.Equal("1", Caption(selector));
        // A game of 7 levels has 7 on its first page, not 15.
        Assert.Equal(Math.Min(15, maxLevels), selector.Page().Count);
        Assert.False(left.Interactable);
        Assert.Equal(multiPage, right.Interactable);

        for (var i = 0; i < 10; i++) game.Player.Click(right);
        AssertOnLastPage();
    }

    [Fact]
    public void Reopening_forgets_the_page_last_seen()
    {
        using var game = Start(20);
        var selector = Open(game);
        game.Player.Click(selector.leftArrowButton!);
        Assert.Equal("1", Caption(selector));
        game.Player.Click(game.Button("Close"));
        Assert.False(selector.Object.ShownSelf);

        Open(game);
        // Level 20 is on page 2, so the selector returns there and not to page 1, where it was
        // closed.
        Assert.Equal("2", Caption(selector));
    }

    [Fact]
    public void Closing_the_selector_opened_from_the_top_bar_goes_back_to_play_with_the_clock_running()
    {
        using var game = Start(3);
        var pause = game.Find<GamePausePanel>().pausePanel!;
        var timer = game.Find<TimerScript>().timeSlider!;

        Open(game);
        // The selector stops the game's clock while it is open, and closing it here has to start
        // it again.
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        game.Player.Click(game.Button("Close"));
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(pause.ShownInTree);
        var before = timer.Value;
        game.Player.Run(1f);
        Assert.True(timer.Value < before, "the clock runs again");

        Open(game);
        // The back key must have the same effect as the Close button.
        game.Player.PressBack();
        Assert.False(game.Find<LevelSelector>().Object.ShownSelf);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(pause.ShownInTree);

        // Opened from the pause panel, closing it goes back to that panel.
        game.Player.Click(game.Button("PauseButton"));
        game.Player.Click(game.Button("PauseLevelsButton"));
        game.Player.Click(game.Button("Close"));
        // Closing goes back one step only: the pause panel was open first, so the game stays
        // paused.
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.True(pause.ShownInTree);
    }

    [Fact]
    public void A_locked_level_shakes_names_the_level_to_complete_and_loads_nothing_and_an_unlocked_one_closes_the_selector_before_it_loads()
    {
        using var game = Start(3);
        var selector = Open(game);
        var requests = new List<(int level, bool selectorShown)>();
        // Notes whether the selector was still shown at the moment of the request; checking after
        // the click could not tell which came first.
        GameEvents.LoadLevel.Subscribe(l => requests.Add((l, selector.Object.ShownSelf)));
        var note = selector.lockedNote!;
        var level7 = game.Button("Level7").Object;

        // With level 3 reached, level 7 is locked, and the note names the level just before it,
        // not the one to play next.
        game.Player.Click(game.Button("Level7"));
        Assert.Empty(requests);
        Assert.True(selector.Object.ShownSelf);
        Assert.True(note.Object.ShownInTree && !selector.title!.ShownSelf, "the note does not stand in the title's place");
        Assert.Equal("Complete level 6 first", note.Text);
        // Paused under the selector, the shake still runs: it goes side to side and comes to rest.
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        var offsets = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            game.Player.Step();
            offsets.Add(level7.Look.offset.x);
        }
        // The shake must pass 5 on both sides, and the last of the 30 steps must find it exactly
        // at rest.
        Assert.True(offsets.Min() < -5 && offsets.Max() > 5, $"no shake: {string.Join(", ", offsets)}");
        Assert.Equal(0f, offsets[^1]);
        // Some of the note's time has gone by in the steps above, so a full NoteSeconds more is
        // sure to outlast it.
        game.Player.Run(LevelSelector.NoteSeconds);
        Assert.False(note.Object.ShownInTree);
        Assert.True(selector.title!.ShownSelf, "the title does not come back");

        game.Player.Click(game.Button("Level2"));
        // The single entry shows that the locked level asked for nothing, and its false that the
        // selector was already closed when level 2 was requested.
        Assert.Equal([(2, false)], requests);
        Assert.Equal(2, GameEvents.CurrentLevel);
        // The level plays at once: the pause the selector was opened under is over.
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(game.Find<GamePausePanel>().pausePanel!.ShownInTree);
    }

    [Fact]
    public void With_reduce_motion_on_a_locked_level_keeps_still_and_still_says_what_opens_it()
    {
        using var game = Start(3);
        // Written before the selector opens and the level is clicked, so the setting is in force
        // for the refusal.
        game.Host.Services.Preferences.WriteInt(GameSettings.ReduceMotionKey, 1);
        var selector = Open(game);
        game.Player.Click(game.Button("Level7"));
        // The offset is checked at every step, since a shake that had come to rest would pass a
        // single look at the end.
        for (var i = 0; i < 20; i++)
        {
            game.Player.Step();
            Assert.Equal(0f, game.Button("Level7").Object.Look.offset.x);
        }
        Assert.Equal("Complete level 6 first", selector.lockedNote!.Text);
        Assert.True(selector.lockedNote.Object.ShownInTree);
    }

    /// <summary>The arrows walk the grid as it is drawn, three across when tall and five when wide; past a row's end they go on in reading order.</summary>
    [Theory]
    [InlineData(540, 960, "Right Down Left Up", "Level2 Level5 Level4 Level1")]
    [InlineData(540, 960, "Right Right Right Down", "Level2 Level3 Level4 Level7")]
    [InlineData(1600, 900, "Right Down Left Up", "Level2 Level7 Level6 Level1")]
    [InlineData(1600, 900, "Down Down Right Right", "Level6 Level11 Level12 Level13")]
    public void The_arrow_keys_move_the_focus_over_the_grid_locked_levels_and_all(int width, int height, string keys, string expected)
    {
        using var game = Start(3);
        // Resized and stepped before opening, so the grid has its three or five columns when the
        // keys move over it.
        game.Host.SetWindowSize(width, height);
        game.Player.Step();
        Open(game);
        game.Host.Input.Focus.FocusOn(game.Button("Level1"));
        var visited = new List<string>();
        // From Level1 on the tall grid, Right gives 2, Down adds a row of three to reach 5, Left
        // gives 4 and Up returns to 1; on the wide grid Down adds five, from 2 to 7. Level 3 ends
        // a tall row, so Right goes on to 4. Levels past 3 are locked and still take the focus.
        foreach (var key in keys.Split(' ').Select(Enum.Parse<Key>))
        {
            game.Host.Input.PressKey(key);
            game.Player.Step();
            visited.Add(game.Host.Input.Focus.Focused?.Object.Name ?? "none");
        }
        Assert.Equal(expected, string.Join(' ', visited));
    }

    [Fact]
    public void Closing_loads_nothing()
    {
        using var game = Start(3);
        // Watched from before the opening, so a load raised by opening the selector would show up
        // as well.
        var log = new EventLog().Watch(GameEvents.LoadLevel, "load");
        Open(game);
        game.Player.Click(game.Button("Close"));
        Assert.False(game.Find<LevelSelector>().Object.ShownSelf);
        Assert.Empty(log.Entries);
    }
}
