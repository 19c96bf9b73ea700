/*
 * Plays the daily screen as a player would and checks what reaches the screen, the stored day, the
 * progress file, the clipboard and the narrator. Most tests build a DailyScreen, which loads the
 * lexicon and opens the scene; its Placed list fills as words go on the grid and tells
 * FindAllWords where to drag. Results are read after some further play, because panels and saves
 * follow the last word. Coins start at 300 from the seeded progress, so the amounts expected
 * follow from that. The remaining tests cover a missing word list, a date without a board, and
 * frames that must not allocate.
 */
using System.Text.Json;
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The daily board played on the real screen, from its first frame to the shared result.</summary>
public sealed class DailyScreenTests
{
    private static readonly DateTimeOffset NewYearsEve = new(2026, 12, 31, 10, 0, 0, TimeSpan.FromHours(1));

    /// <summary>
    /// Gives the root's property names in file order, so comparing two files also catches a
    /// property that was moved. The names are copied out before the document is disposed.
    /// </summary>
    private static string[] Keys(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return [.. doc.RootElement.EnumerateObject().Select(p => p.Name)];
    }

    [Fact]
    public void Todays_board_played_to_the_end_pays_its_coins_once_records_the_day_and_leaves_the_level_progress_alone()
    {
        using var screen = new DailyScreen(NewYearsEve);
        var puzzle = screen.Play.Puzzle!;
        Assert.Equal(new DateOnly(2026, 12, 31), puzzle.Date);
        // Placed is filled by an event for each word put on the grid, so equal counts mean that
        // none was left out.
        Assert.Equal(puzzle.Words.Count, screen.Placed.Count);
        Assert.Equal("Dec 31", screen.Text("TopBar/LevelCaption"));
        Assert.Equal(puzzle.Theme, screen.Text("TopBar/LevelTheme"));
        // The tiles count rows from the bottom; the board reads from the top, on screen as in print.
        var board = puzzle.MakeBoard();
        // Row r of the printed board is tile row Rows - 1 - r: with 9 rows, the top one is tile
        // row 8.
        var shown = Enumerable.Range(0, board.Rows).Select(r => string.Join(' ', Enumerable.Range(0, board.Columns)
            .Select(c => WordGrid.Instance!.GetTileAtPosition(new GridCoord(c, board.Rows - 1 - r))!.Letter)) + "\n");
        Assert.Equal(board.ToText(), string.Concat(shown));

        var first = screen.Placed[0];
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
        // The first word is found by hand, so that its card can be checked before another word
        // replaces it.
        screen.Player.Drag(tile(first.gridPositions[0]), tile(first.gridPositions[^1]));
        screen.Player.Step(5);
        Assert.Equal(puzzle.Words.Single(w => w.Word == first.word).Meaning, screen.Game.Find<WordCard>().meaningText!.Text);

        // This drags over the first word again as well. It must not count twice, which the found
        // figure below confirms.
        screen.FindAllWords();
        screen.Player.Run(1f);

        Assert.True(screen.IsShown("DailyResultPanel"));
        var words = puzzle.Words.Count;
        var day = Assert.Single(screen.Stored.days);
        Assert.InRange(day.seconds, words, words + 1); // a second a word, and the moment before the first
        Assert.Equal($"{words}/{words} words · {ShareText.Clock(day.seconds)} · no hints", screen.Text("DailyResultPanel/Result"));
        Assert.Equal("Streak 1 · best 1", screen.Text("DailyResultPanel/Streak"));
        // 300 from the seeded progress and 50 for the day.
        Assert.Equal(350, screen.Assets.PlayerStats.Coins);
        var progress = screen.Data.Files["PlayerStats.json"];
        // Playing the daily board may change the coins, but must not add, drop or reorder
        // properties in the progress file.
        Assert.Equal(Keys(DailyScreen.Progress), Keys(progress));
        var back = new PlayerStats();
        Assert.Equal(PlayerStatsReading.Whole, PlayerStatsFile.Read(progress, back));
        // Coins are up, while the current and highest level are still the seeded 11 and 12.
        Assert.Equal((350, 11, 12), (back.coins, back.currentLevel, back.maxLevelReached));
        Assert.Equal([(1, 3, 9)], back.levels.Select(l => (l.level, l.starsCollected, l.coinsCollected)));
        Assert.Equal((words, words, 0, true, true), (day.words, day.found, day.hints, day.onTheDay, day.rewarded));
        Assert.Equal(new string(DailyMarks.Found, words), day.marks);

        screen.Click("DailyResultPanel/ShareButton");
        Assert.Equal($"Quorvane daily 2026-12-31 · {words}/{words} · {ShareText.Clock(day.seconds)} · no hints · streak 1\n"
            + string.Concat(Enumerable.Repeat(ShareText.FoundMark, words)), screen.Clipboard.Text);
        Assert.True(screen.IsShown("DailyResultPanel/Copied"));

        // The same day again, from the calendar: nothing more is paid or changed.
        screen.Click("DailyResultPanel/CalendarButton");
        var calendar = screen.Game.Find<DailyCalendar>();
        // Single needs one visible cell that reads 31. December 2026 has that, as the days shown
        // before it belong to November, which ends on the 30th.
        screen.Player.Click(calendar.cells.Single(c => c.Number.Text == "31" && c.Button.Object.ShownInTree).Button);
        screen.Player.Run(0.5f);
        Assert.False(screen.IsShown("DailyResultPanel"));
        Assert.Equal(puzzle.Words.Select(w => w.Word).Order(), screen.Placed.Select(p => p.word).Order());
        // Half a minute of waiting makes this second play slower than the first, so a record
        // overwritten by it would show in the seconds below.
        screen.Player.Run(30f);
        screen.FindAllWords();
        screen.Player.Run(1f);
        Assert.Equal("This day's coins were paid already", screen.Text("DailyResultPanel/Reward"));
        Assert.Equal(350, screen.Assets.PlayerStats.Coins);
        // Still one entry with the first play's time: playing again neither adds a day nor
        // replaces its result.
        Assert.Equal(day.seconds, Assert.Single(screen.Stored.days).seconds);

        // The day's words join the word book, each with its meaning.
        screen.Game.Host.LoadScene(WordBookScene.Name);
        screen.Player.Step(2);
        var book = screen.Game.Find<WordBookController>().Shown;
        Assert.All(puzzle.Words, w => Assert.Equal(w.Meaning, book.Single(b => b.Word == w.Word).Data.meaning));
    }

    [Fact]
    public void A_word_found_after_a_hint_is_marked_so_in_the_record_and_the_shared_text()
    {
        // The path of a hint: coins go at once, the word still has to be dragged over, and the day
        // then carries a hinted mark.
        using var screen = new DailyScreen(NewYearsEve);
        screen.Click("PowerupStrip/FullWordHintButton");
        screen.Player.Run(1f);
        var cost = screen.Assets.CoinEconomy.coinsRequiredForFullWordPowerup;
        // Checked before the board is solved, so the price is seen apart from the reward.
        Assert.Equal(300 - cost, screen.Assets.PlayerStats.Coins);

        screen.FindAllWords();
        screen.Player.Run(1f);

        var day = Assert.Single(screen.Stored.days);
        Assert.Equal(1, day.hints);
        // One hinted mark, however many words the board has; the others keep the plain one.
        Assert.Equal(1, day.marks.Count(m => m == DailyMarks.Hinted));
        screen.Click("DailyResultPanel/ShareButton");
        Assert.Contains(" · 1 hint · streak 1\n", screen.Clipboard.Text, StringComparison.Ordinal);
        // Splitting at the mark gives one piece more than there are marks. With the first piece
        // dropped, a single piece left means a single mark.
        Assert.Single(screen.Clipboard.Text!.Split(ShareText.HintedMark)[1..]);
        // The hint's price stays paid and the full reward still comes on top: using a hint does
        // not reduce it.
        Assert.Equal(300 - cost + DailyScene.Reward, screen.Assets.PlayerStats.Coins);
    }

    [Fact]
    public void When_the_clock_runs_out_the_board_can_be_played_again_and_nothing_is_recorded_but_its_start()
    {
        using var screen = new DailyScreen(NewYearsEve);
        var first = screen.Placed[0];
        var tile = (GridCoord c) => WordGrid.Instance!.GetTileAtPosition(c)!.Object;
        screen.Player.Drag(tile(first.gridPositions[0]), tile(first.gridPositions[^1]));
        // One second past the day's limit, with one word found, so the clock and not the player
        // ends the board.
        screen.Player.Run(screen.Play.Puzzle!.Rhythm.Seconds + 1);
        Assert.True(screen.IsShown("TimeOverPanel"));
        screen.Click("TimeOverPanel/Card/WordsButton");
        // The words page lists the word that was found and leaves out the rest.
        Assert.Equal([first.word], screen.Game.Scene.FindAll<WordRecap>().Single().wordTexts.Where(t => t.Object.ShownInTree).Select(t => t.Text));
        screen.Click("WordsPage/Card/BackButton");
        // The attempt leaves an entry for the day, but an unsolved one.
        var day = Assert.Single(screen.Stored.days);
        Assert.False(day.Solved);

        screen.Click("TimeOverPanel/Card/ReplayButton");
        screen.Player.Run(0.5f);
        Assert.False(screen.IsShown("TimeOverPanel"));
        Assert.Equal(new DateOnly(2026, 12, 31), screen.Play.Puzzle!.Date);
        // The replay loads the board anew, which clears Placed and fills it again, so this drags
        // over the words of the new grid.
        screen.FindAllWords();
        screen.Player.Run(1f);
        // Still one entry: the second attempt completes the day already stored, and it counts as
        // solved on its day despite the earlier time-out.
        Assert.True(Assert.Single(screen.Stored.days).onTheDay);
    }

    [Fact]
    public void Without_its_word_list_the_daily_screen_says_so_and_leads_back_to_the_menu()
    {
        // Built by hand, because DailyScreen installs the shipped lexicon and this case needs a
        // path where none exists.
        using var game = new TestGame(now: () => NewYearsEve);
        var assets = QuorvaneGame.Install(game.Host, new GameContent(SoundBank.Empty) { LexiconPath = "/nonexistent/Lexicon.json" });
        // The failed read is waited for too, so the scene opens with the outcome known.
        DailyScreen.WaitFor(assets.Lexicon);
        game.Host.LoadScene(DailyScene.Name);
        game.Player.Run(0.5f);

        Assert.True(game.ObjectAt("DailyUnavailable").ShownInTree);
        Assert.Equal("Its word list is missing or damaged.", game.ObjectAt("DailyUnavailable/Reason").Get<TextWidget>()!.Text);
        // No puzzle is made, and the screen has to stand without one until the player leaves.
        Assert.Null(game.Find<DailyPlay>().Puzzle);
        game.Player.Click(game.ObjectAt("DailyUnavailable/MenuButton").Get<ButtonWidget>()!);
        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
    }

    [Fact]
    public void Sundays_largest_board_lists_every_one_of_its_words_on_the_words_page()
    {
        // A Sunday, the day with the most words, so a words page with too few lines would show
        // here first.
        using var screen = new DailyScreen(new DateTimeOffset(2027, 1, 3, 9, 0, 0, TimeSpan.Zero));
        Assert.Equal(DailyRhythm.MostWords, screen.Placed.Count);
        screen.FindAllWords();
        screen.Player.Run(1f);
        screen.Click("DailyResultPanel/WordsButton");

        // Hidden lines are left out, as spare ones may exist beyond the words of the day.
        var shown = screen.Game.Scene.FindAll<WordRecap>().Single().wordTexts.Where(t => t.Object.ShownInTree).Select(t => t.Text);
        Assert.Equal(screen.Play.Puzzle!.Words.Select(w => w.Word), shown);
        Assert.Equal("Words of the day", screen.Text("WordsPage/Card/Title"));
    }

    [Fact]
    public void A_clock_before_the_first_daily_board_gets_no_board_and_is_told_so()
    {
        using var screen = new DailyScreen(new DateTimeOffset(2023, 5, 1, 9, 0, 0, TimeSpan.Zero));
        Assert.Null(screen.Play.Puzzle);
        Assert.Equal("There is no board for this date.", screen.Text("DailyUnavailable/Reason"));
        // Opening the screen on such a date writes no daily file at all, not even the moment seen.
        Assert.False(screen.Data.Files.ContainsKey(DailyFile.FileName));
    }

    [Fact]
    public void The_narrator_reads_a_daily_word_with_its_meaning_and_the_result_card_as_it_opens()
    {
        var preferences = new MemoryPreferences();
        // Set before the screen is built, so the narrator is on from its first frame.
        preferences.WriteInt(GameSettings.NarratorKey, 1);
        var speaker = new RecordingSpeaker();
        using var screen = new DailyScreen(NewYearsEve, preferences: preferences, speaker: speaker);
        screen.FindAllWords();
        screen.Player.Run(2f);

        var first = screen.Play.Puzzle!.Words.Single(w => w.Word == screen.Placed[0].word);
        // The meaning's own full stop is trimmed and one added, so the expected line is the same
        // whether or not the lexicon ends the meaning with one. StartsWith leaves room for more to
        // be said after it.
        Assert.Contains(speaker.Lines, l => l.StartsWith($"Found {first.Word}: {first.Meaning.TrimEnd('.')}.", StringComparison.Ordinal));
        Assert.Contains(speaker.Lines, l => l.Contains("Solved!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_steady_frame_of_the_daily_board_allocates_nothing()
    {
        using var screen = new DailyScreen(NewYearsEve);
        screen.Player.Step(200); // past the first calls of every path
        // Counts this thread's allocations alone, so work on other threads cannot disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        screen.Player.Step(30);
        // The second reading is taken before Assert.Equal runs, so what the check itself allocates
        // is not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
