/*
 * Drives the daily screen without a display, at fixed local times, through its calendar, its
 * keyboard focus and a clock that is set back. A DailyScreen is built per run of the game; clicks,
 * keys and frames go in through it, and panels, texts and the stored record are read back. Input
 * only takes effect as frames run, so the helpers step the player after a key, and longer changes
 * are given a stretch of play. MoveCursor and Press together stand in for a player without a
 * pointer. The last test hands one data directory to two screens in turn, so that what the first
 * run stored governs the second.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

/// <summary>The ways about the daily screen: the calendar and its clock, and the keyboard alone.</summary>
public sealed class DailyCalendarTests
{
    /// <summary>
    /// At +01:00 this is 09:00 UTC on the same date. December also puts the following days in
    /// another year, so month paging has to cross a year's end.
    /// </summary>
    private static readonly DateTimeOffset NewYearsEve = new(2026, 12, 31, 10, 0, 0, TimeSpan.FromHours(1));

    [Fact]
    public void A_past_day_from_the_calendar_counts_as_solved_later_and_the_statistics_show_it_apart_from_the_streak()
    {
        using var screen = new DailyScreen(NewYearsEve);
        // Copied to a list now, because choosing another day replaces the puzzle.
        var today = screen.Play.Puzzle!.Words.Select(w => w.Word).ToList();
        screen.Click("DaysButton");
        Assert.True(screen.IsShown("DailyCalendarPanel"));
        Assert.Equal("December 2026", screen.Text("DailyCalendarPanel/Title"));
        var calendar = screen.Game.Find<DailyCalendar>();
        // Single also proves that the date stands in the grid once. The index plus 7 is the same
        // weekday a week on: 25 December becomes 1 January.
        var christmas = Enumerable.Range(0, DailyCalendarMonth.Cells).Single(i => calendar.DateOf(i) == new DateOnly(2026, 12, 25));
        Assert.False(calendar.cells[christmas + 7].Button.Interactable); // January's 1st, still to come
        Assert.False(calendar.nextButton!.Interactable);
        // Two clicks more than the twelve that lead to December 2025, so the last two must change
        // nothing.
        for (var i = 0; i < 14; i++) screen.Click("DailyCalendarPanel/PreviousMonth");
        Assert.Equal("December 2025", screen.Text("DailyCalendarPanel/Title")); // a year back, and no further
        Assert.False(calendar.previousButton!.Interactable);
        // Twelve months forward again puts December 2026 back in the grid; otherwise the index
        // found above would stand for another date.
        for (var i = 0; i < 12; i++) screen.Click("DailyCalendarPanel/NextMonth");

        screen.Player.Click(calendar.cells[christmas].Button);
        screen.Player.Run(0.5f);
        Assert.False(screen.IsShown("DailyCalendarPanel"));
        Assert.Equal(new DateOnly(2026, 12, 25), screen.Play.Puzzle!.Date);
        Assert.NotEqual(today, screen.Play.Puzzle.Words.Select(w => w.Word));
        // The calendar holds the time scale at 0, so choosing a day must set the clock going again
        // without passing through the pause panel.
        Assert.Equal(1, screen.Game.Host.Clock.TimeScale);
        Assert.False(screen.IsShown("PausePanel"));

        // Placed is cleared when a level loads, so it now holds the words of the 25th and no
        // longer those of the 31st.
        screen.FindAllWords();
        screen.Player.Run(1f);
        Assert.StartsWith("Solved later", screen.Text("DailyResultPanel/Streak"), StringComparison.Ordinal);
        screen.Click("DailyResultPanel/StatisticsButton");
        Assert.True(screen.IsShown("DailyStatisticsPanel"));
        // One late solve gives a streak of 0 but still counts as played and solved, and 1 of 1
        // makes 100%.
        Assert.Equal(("0", "1", "1", "100%"), (screen.Text("DailyStatisticsPanel/CurrentStreak/Value"),
            screen.Text("DailyStatisticsPanel/Played/Value"), screen.Text("DailyStatisticsPanel/Solved/Value"),
            screen.Text("DailyStatisticsPanel/SolveRate/Value")));
        // A single entry: today's board was opened first, but no word was found on it, and it left
        // no day in the record.
        var day = Assert.Single(screen.Stored.days);
        Assert.Equal((new DateOnly(2026, 12, 25), false), (day.date, day.onTheDay));

        screen.Click("DailyStatisticsPanel/CloseButton");
        Assert.True(screen.IsShown("DailyResultPanel")); // back to the result it was opened from
        screen.Click("DailyResultPanel/CalendarButton");
        // The calendar is on December again, so the same index still means the 25th; a day solved
        // late has its own tint.
        Assert.Equal(Palette.BarFrozen, calendar.cells[christmas].Face.Tint);
    }

    [Fact]
    public void The_calendar_stops_the_clock_and_closing_it_goes_back_to_play_not_to_the_pause_panel()
    {
        using var screen = new DailyScreen(NewYearsEve);
        screen.Click("DaysButton");
        Assert.Equal(0, screen.Game.Host.Clock.TimeScale);
        screen.Player.PressBack();
        Assert.False(screen.IsShown("DailyCalendarPanel"));
        Assert.False(screen.IsShown("PausePanel"));
        Assert.Equal(1, screen.Game.Host.Clock.TimeScale);

        // From the pause panel, closing goes back to the pause panel.
        screen.Click("PauseButton");
        // The same panel by another way in: where closing leads depends on where it was opened.
        screen.Click("PausePanel/PauseLevelsButton");
        screen.Click("DailyCalendarPanel/CloseButton");
        Assert.True(screen.IsShown("PausePanel"));
        // Still 0, since the pause panel underneath needs the clock stopped as well.
        Assert.Equal(0, screen.Game.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_keyboard_alone_plays_the_board_to_the_end_shares_it_and_opens_the_calendar()
    {
        using var screen = new DailyScreen(NewYearsEve);
        var cursor = screen.Game.Find<BoardCursor>();
        foreach (var word in screen.Placed.ToList())
        {
            // A word is picked by its two ends: Enter on its first cell, then Enter on its last.
            MoveCursor(screen, cursor, word.gridPositions[0]);
            Press(screen, Key.Enter);
            MoveCursor(screen, cursor, word.gridPositions[^1]);
            Press(screen, Key.Enter);
        }
        screen.Player.Run(1f);
        Assert.True(screen.IsShown("DailyResultPanel"));

        Press(screen, Key.Enter); // the focus starts on Share
        Assert.StartsWith("Quorvane daily 2026-12-31 · ", screen.Clipboard.Text, StringComparison.Ordinal);
        // Tabs on until the calendar button has the focus. The limit of 8 ends the loop if it
        // cannot be reached, and the panel check below then fails.
        for (var i = 0; i < 8 && screen.Game.Host.Input.Focus.Focused?.Object.Name != "CalendarButton"; i++) Press(screen, Key.Tab);
        Press(screen, Key.Enter);
        Assert.True(screen.IsShown("DailyCalendarPanel"));
        screen.Player.PressBack();
        Assert.False(screen.IsShown("DailyCalendarPanel"));
        Assert.True(screen.IsShown("DailyResultPanel"));
    }

    /// <summary>
    /// Runs one frame after the key, so the game has dealt with it before the test looks at the
    /// result or sends another.
    /// </summary>
    private static void Press(DailyScreen screen, Key key)
    {
        screen.Game.Host.Input.PressKey(key);
        screen.Player.Step();
    }

    [Fact]
    public void A_clock_set_back_after_the_daily_screen_was_seen_solves_only_late_even_in_a_later_run()
    {
        var data = new MemoryDataDirectory();
        // The 30th is solved on its day, which gives a streak of 1 to start from, and the latest
        // moment seen is 09:00 UTC on that day.
        data.Files[DailyFile.FileName] = """{"seen": "2026-12-30T09:00:00+00:00", "days": [{"date": "2026-12-30", "words": 8, "found": 8, "hints": 0, "seconds": 90, "marks": "oooooooo", "solvedAt": "2026-12-30T09:00:00+00:00", "onTheDay": true, "rewarded": true}]}""";
        // Opening the screen is enough to move the stored moment on to 10:00+01:00 on the 31st,
        // though no word is found.
        using (new DailyScreen(NewYearsEve, data))
        {
            // Only looked at; the game ends.
        }
        // Two hours earlier than the moment the first run saw, yet still the 31st. The date alone
        // would pass as on the day; the stored moment makes it late.
        using var back = new DailyScreen(new DateTimeOffset(2026, 12, 31, 8, 0, 0, TimeSpan.FromHours(1)), data);
        back.FindAllWords();
        back.Player.Run(1f);
        Assert.False(back.Stored.Day(new DateOnly(2026, 12, 31))!.onTheDay);
        Assert.Equal("Streak 1 · best 1", back.Text("DailyResultPanel/Streak")); // yesterday's, which today does not lengthen
    }

    /// <summary>Arrows (diagonals too) towards the cell; the first may only bring the cursor into view.</summary>
    private static void MoveCursor(DailyScreen screen, BoardCursor cursor, GridCoord to)
    {
        // The direction is worked out anew from the distance left before each press, so a press
        // that did not move the cursor costs one turn and no more.
        for (var i = 0; i < 40 && cursor.Cell != to; i++)
        {
            Press(screen, ArrowKeys.Towards(to.x - cursor.Cell.x, to.y - cursor.Cell.y));
        }
        // Running out of turns fails here, and not later as a word that was not found.
        Assert.Equal(to, cursor.Cell);
    }
}
